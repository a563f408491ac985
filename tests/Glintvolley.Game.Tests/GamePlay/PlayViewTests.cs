/*
 * Checks that the camera fits the window, that taps go through it to the right gun, and that its
 * movements end where they should. Changes to the window or the interface are followed by one step
 * before the tap, so that the game has taken them in.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The camera, and taps through it.</summary>
public class PlayViewTests
{
    /// <summary>
    /// The size grows with height over width: 6.6 × 2400 / 1080 = 14.67 and 6.6 × 2520 / 1080 =
    /// 15.4. The wide window would come to only 3.71 and gets 13 instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 14.67f)]
    [InlineData(1080, 2520, 15.4f)]
    [InlineData(1920, 1080, 13)]
    public void The_camera_follows_the_shape_of_the_window_and_taps_still_find_their_gun(int width, int height, float size)
    {
        using var game = TestGame.Play(board: "RB", guns: "R1 B1");
        var gun = game.FrontGun(1);

        Display.WindowSize = new(width, height);
        game.Host.Step();
        game.Tap(gun);

        Assert.Equal(size, Camera.Main!.Size, tolerance: 0.01f);
        Assert.Equal([gun], game.Riding);
    }

    [Fact]
    public void A_press_on_the_interface_reaches_no_gun()
    {
        using var game = TestGame.Play(board: "R", guns: "R1");
        UIManager.Instance.ShowPopup<PopupBlock>();
        game.Host.Step();

        game.Tap(game.FrontGun(0));

        Assert.Empty(game.Riding);
    }

    [Fact]
    public void A_shake_ends_a_move_and_leaves_the_camera_where_it_was_told()
    {
        using var game = TestGame.Play(board: "R", guns: "R1");
        var camera = GameCamera.Instance;
        camera.MoveZ(0, duration: 2);
        game.Run(seconds: 0.1f);

        // The move has run for 0.1 of its 2 seconds. Were it still going, the camera would be on
        // its way elsewhere when the last check comes.
        camera.Shake(camera.RestPosition);
        game.Run(seconds: 1);

        Assert.Equal(camera.RestPosition, camera.Position);
    }

    [Fact]
    public void The_warm_up_runs_once_in_an_installation()
    {
        // Both games share one device, which carries what the first run stored over to the second.
        using var device = new HeadlessDevice();
        foreach (var warmsUp in (bool[])[true, false])
        {
            using var game = new TestGame(device);
            game.Boot();
            game.Run(seconds: 1);
            Assert.Equal(warmsUp, Scenes.FindAll<Bullet>().Any());
            game.Run(seconds: 5);
            Assert.Empty(Scenes.FindAll<PhysicPrewarm>());
        }
    }
}

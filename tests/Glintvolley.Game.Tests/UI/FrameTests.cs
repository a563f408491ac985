/*
 * Looks at single drawn frames while one view replaces another, where checking the end state would
 * miss a flicker. ShownFrames records from its creation until it is disposed of, so the tests
 * create it just before the tap or booster that they examine. The leave question is checked both
 * on its way in and on its way out, and the booster banner for its alpha.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>What each frame shows while one view takes another's place: never both, and nothing see-through.</summary>
public sealed class FrameTests : BoosterFixture
{
    [Fact]
    public void The_leave_question_takes_the_pause_popups_place_and_gives_it_back_each_in_one_frame()
    {
        Enter(Plain);
        Game.Tap("pause");
        Game.Run(1);

        using var frames = new ShownFrames(Game.Host);
        Game.Tap("settings.leave");
        Game.Run(1);
        Assert.Contains("Are you sure?", frames.Texts.First());

        Game.Tap(GameDriver.Showing<PopupConfirmLeave>()!.Object.GetAllBelow<Button>().Single(button => button.Object.Name == "close"));
        // The count so far is the index of the next frame to be recorded, so ElementAt below picks
        // the first one drawn during the run that follows the tap.
        var closedAt = frames.Frames.Count;
        Game.Run(1);
        Assert.Contains("Paused", frames.Texts.ElementAt(closedAt));
        Assert.Empty(frames.Together("Paused", "Are you sure?"));
        Assert.All(frames.Frames, frame => Assert.True(CloseButtons(frame) <= 1, "Two close buttons are drawn."));
    }

    [Theory]
    [InlineData(BoosterType.SUPER_GUN)]
    [InlineData(BoosterType.HAND_TOUCH)]
    public void A_boosters_banner_is_opaque_from_its_first_frame(BoosterType type)
    {
        Enter(Plain);
        using var frames = new ShownFrames(Game.Host);
        Game.Arm(type);
        Game.Run(0.5f);

        var banner = Scenes.FindAll<BoosterConfirmUI>().Single().Object;
        // Keeps the graphics that belong to the banner and drops frames without any, so that the
        // first one left is the first in which the banner is seen.
        var shown = frames.Frames.Select(frame => frame.Where(item => IsBelow(item.Graphic.Object, banner)).ToList())
            .Where(frame => frame.Count > 0)
            .ToList();
        Assert.NotEmpty(shown);
        // Equality between the alpha drawn and the graphic's own alpha means that nothing above it
        // fades it. A graphic that is translucent by design still passes.
        Assert.All(shown, frame => Assert.All(frame, item => Assert.Equal(item.Graphic.Alpha, item.Alpha)));
    }

    /// <summary>
    /// The walk begins at the item itself, so a graphic on the banner's own object counts as below
    /// it. An item outside it climbs to the root and gives false.
    /// </summary>
    static bool IsBelow(SceneObject item, SceneObject ancestor)
    {
        for (var parent = item; parent != null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The name alone is not enough: the object must carry a Button too, so a picture that happens
    /// to be called close is not counted.
    /// </summary>
    static int CloseButtons(List<ShownGraphic> frame) =>
        frame.Count(shown => shown.Graphic.Object is { Name: "close" } item && item.Get<Button>() != null);
}

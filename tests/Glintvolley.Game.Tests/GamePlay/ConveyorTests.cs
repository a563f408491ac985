/*
 * Checks the belt that carries guns round the board, the trays they ride on, the counter of trays
 * in use and the slots where guns park. Tests tap guns and run the game for set times, many on a
 * board where red shots find no target, so that red guns finish their laps with bullets left. For
 * faults that last a single frame, a Look function is hooked to the host's Stepped event and
 * collects offences, which the test expects to be none. Across and Drawn work out where meshes
 * land on the display.
 */
using Glintvolley.Dev;
using static Glintvolley.Game.Tests.LevelPlayTests;

namespace Glintvolley.Game.Tests;

/// <summary>Trays, laps, fast mode and the shooter slots.</summary>
public class ConveyorTests
{
    [Fact]
    public void A_gun_with_bullets_left_parks_after_its_lap_and_can_go_again()
    {
        using var game = TestGame.Play(WalledIn, "R1 B24");
        var start = Clock.Time;

        var gun = game.Lap(game.FrontGun(0));

        // The time of one normal lap, including the jump into the slot.
        Assert.InRange(Clock.Time - start, 5.4, 5.8);
        // No shot found a target, so the bullet is still there and the gun stands in the first
        // slot.
        Assert.Equal((1, game.Level.SlotController.GetSlotPosition(0)), (gun.BulletCountGun, gun.Position));
        Assert.Equal("0/5", game.Level.ConveyorController.trayText.Text);
        game.Tap(gun);
        Assert.Equal(("1/5", 0), (game.Level.ConveyorController.trayText.Text, game.Slots.Count));
    }

    [Fact]
    public void A_sixth_gun_needs_a_sixth_tray()
    {
        using var game = TestGame.Play(WalledIn, NineReds);
        var conveyor = game.Level.ConveyorController;
        for (var i = 0; i < 6; i++)
        {
            // The sixth tap comes while five trays are out, so it has no effect and the counter
            // stays at 5/5.
            game.Tap(game.FrontGun(0));
            game.Run(seconds: 0.25f);
        }

        Assert.Equal("5/5", conveyor.trayText.Text);
        // Adds a tray to the row, after which the gun that was refused can go, and both numbers
        // reach six.
        conveyor.BoosterAddTrayItem();
        game.Tap(game.FrontGun(0));
        game.Run(seconds: 1);

        Assert.Equal(("6/6", 6), (conveyor.trayText.Text, conveyor.GetMovingTrayCount()));
    }

    [Fact]
    public void The_counter_counts_a_boosters_tray_in_the_frame_that_it_lands_in()
    {
        using var game = TestGame.Play(WalledIn, NineReds);
        var conveyor = game.Level.ConveyorController;
        // A snapshot taken before the booster, so that the added tray can be told from the others.
        var before = conveyor.spawnParent.GetAllBelow<TrayItem>().ToHashSet();
        conveyor.BoosterAddTrayItem();
        var added = conveyor.spawnParent.GetAllBelow<TrayItem>().Single(tray => !before.Contains(tray));
        var place = conveyor.GetTrayPosition(0);

        var shown = new List<(bool Landed, string Text)>();
        // Notes at every step whether the tray has reached its place and what the counter says, so
        // the two can be compared frame by frame.
        game.Host.Stepped += () => shown.Add((Vector3.Distance(added.Object.LocalPosition, place) < 0.001f, conveyor.trayText.Text));
        game.Run(seconds: 1);

        var landing = shown.FindIndex(frame => frame.Landed);
        // FindIndex gives -1 if the tray never arrives. Index 0 is refused too, as there would
        // then be no earlier frame in which to see the old count.
        Assert.True(landing > 0, "The tray never landed.");
        Assert.All(shown[..landing], frame => Assert.Equal("0/5", frame.Text));
        Assert.Equal("0/6", shown[landing].Text);
    }

    [Fact]
    public void Trays_come_home_beside_the_free_ones_and_pass_under_the_counter()
    {
        // Guns run empty all round the loop, and send their trays home across the counter.
        using var game = TestGame.Play(SampleLevels.Rings(20, 20, thickness: 2, bulletsPerGun: 16));
        var conveyor = game.Level.ConveyorController;
        // The distance between two neighbouring places in the row, the measure for a gap.
        var spacing = conveyor.GetTrayPosition(1).X - conveyor.GetTrayPosition(0).X;
        var (gaps, overCounter, passing, frame) = (new List<string>(), new List<string>(), 0, new DrawList());
        SendFourGuns(game, Look);

        Assert.Empty(gaps);
        // Guards the check that follows: with no tray seen at the counter, an empty list of
        // offences would mean nothing.
        Assert.True(passing > 0, "No tray passed the counter.");
        Assert.Empty(overCounter);

        // The trays that are out of use and stand in the row, or are about to: one beside the other, drawn behind the counter.
        void Look()
        {
            var home = conveyor.spawnParent.GetAllBelow<TrayItem>().Where(tray => tray.Passenger == null).ToList();
            // Worked out at every step, because the row's places are asked from the conveyor
            // together with its present number of slots.
            var (first, last) = (conveyor.GetTrayPosition(0).X, conveyor.GetTrayPosition(conveyor.CurrentMaxSlots - 1).X);
            // Takes in trays close to the row's line and between its end places, with a hundredth
            // to spare for rounding. Sorting by X makes neighbours in the list neighbours in the
            // row.
            var inRow = home.Select(tray => tray.Object.LocalPosition)
                .Where(place => Math.Abs(place.Z) < 0.2f && place.X > first - 0.01f && place.X < last + 0.01f)
                .Select(place => place.X).Order().ToList();
            // Compares each tray with the next one to its right. Neighbours lie one spacing apart
            // and a missing tray makes it two, so 1.5 separates the cases.
            if (inRow.Zip(inRow.Skip(1), (left, right) => right - left).Any(gap => gap > 1.5f * spacing))
                gaps.Add($"{Clock.Frame}: {string.Join(", ", inRow)}");

            var trays = Across(conveyor.trayText, frame, "Tray");
            passing += trays.Count;
            overCounter.AddRange(trays.Where(tray => tray.Over).Select(tray => $"{Clock.Frame}: {tray.Area}"));
        }
    }

    [Fact]
    public void Tanks_that_park_pass_under_the_counter_too()
    {
        // The red guns end their laps with bullets left, and jump into the slots past the counter's letters.
        using var game = TestGame.Play(WalledIn, "R1,R1,R1,R1 B24");
        var (overCounter, passing, frame) = (new List<string>(), 0, new DrawList());
        SendFourGuns(game, Look);

        Assert.Equal(4, game.Slots.Count);
        Assert.True(passing > 0, "No tank passed the counter.");
        Assert.Empty(overCounter);

        void Look()
        {
            // A tank is drawn from three meshes, and any of them could cover the letters.
            var tanks = Across(game.Level.ConveyorController.trayText, frame, "Tank body", "Tank barrel", "Tank tracks");
            passing += tanks.Count;
            overCounter.AddRange(tanks.Where(tank => tank.Over).Select(tank => $"{Clock.Frame}: {tank.Area}"));
        }
    }

    /// <summary>
    /// The pieces of these meshes that a frame draws across the counter, and whether each comes nearer than its letters,
    /// which stand out of the ground by its bias.
    /// </summary>
    static List<(Rect Area, bool Over)> Across(WorldLabel counter, DrawList frame, params string[] meshes)
    {
        // Fills the list anew, so that the pieces and the camera belong to the same moment.
        frame.Fill();
        var camera = Camera.Main!.View;
        // A smaller depth is nearer to the camera, so the bias is turned into depth and taken off
        // the label's own.
        var letters = camera.Project(counter.Position).Z - counter.DepthBias * camera.DepthPerUnit;
        var centre = camera.Project(counter.Position).AsVector2();
        // Half the label's size in pixels: its width in world units, and its style's size for the
        // height.
        var half = new Vector2(counter.Width, counter.Style.Size) * camera.PixelsPerUnit / 2;
        return
        [
            .. frame.World.Opaque.Where(batch => meshes.Contains(batch.Mesh.Name))
                .SelectMany(batch => batch.Instances.Select(instance => Drawn(batch.Mesh, instance.World, camera)))
                .Where(piece => piece.Area.Overlaps(Rect.Between(centre - half, centre + half)))
                .Select(piece => (piece.Area, piece.Nearest < letters)),
        ];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tray_counter_frees_a_tray_in_the_frame_that_it_stands_in_the_row(bool gunsPark)
    {
        // Guns that run empty on the belt, or that end their laps with bullets left and park.
        using var game = gunsPark
            ? TestGame.Play(WalledIn, "R1,R1,R1,R1 B24")
            : TestGame.Play(SampleLevels.Rings(20, 20, thickness: 2, bulletsPerGun: 16));
        var conveyor = game.Level.ConveyorController;
        // The free trays at the start are the base for counting landings.
        var (early, landings, free) = (new List<string>(), 0, conveyor.FreeTrayCount);
        SendFourGuns(game, Look);

        Assert.True(landings > 0, "No tray came home.");
        Assert.Empty(early);

        void Look()
        {
            // Adds up only increases; a tray that leaves makes the difference negative and counts
            // as 0.
            landings += Math.Max(0, conveyor.FreeTrayCount - free);
            free = conveyor.FreeTrayCount;
            // What the counter ought to say at this step: with 3 of 5 trays free it is 2/5. A text
            // that runs ahead or lags by one frame is noted.
            var shown = $"{conveyor.CurrentMaxSlots - free}/{conveyor.CurrentMaxSlots}";
            if (conveyor.trayText.Text != shown)
                early.Add($"{Clock.Frame}: {conveyor.trayText.Text} with {free} in the row");
        }
    }

    /// <summary>Where a mesh is drawn on the display, and the depth of its nearest point.</summary>
    static (Rect Area, float Nearest) Drawn(Mesh mesh, Matrix4x4 world, CameraView camera)
    {
        // The bounds start inside out, so the first vertex sets both. The smallest projected Z is
        // the nearest point, and X and Y give the rectangle round the mesh.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in mesh.Vertices)
        {
            var point = camera.Project(Vector3.Transform(vertex.Position, world));
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return (Rect.Between(min.AsVector2(), max.AsVector2()), min.Z);
    }

    [Fact]
    public void The_slots_close_their_gaps_also_around_a_gun_that_is_still_jumping_in()
    {
        using var game = TestGame.Play(WalledIn, NineReds);
        // The three laps are run to their end one after the other, which fills three slots; only
        // then is the next gun in the column picked.
        List<Gun> guns = [.. Enumerable.Range(0, 3).Select(_ => game.Lap(game.FrontGun(0))), game.FrontGun(0)];
        game.Tap(guns[3]);
        game.RunUntil(guns[3].IsMovingToSlot);

        // Taken out of the middle while the fourth gun is in the air: the third has to move up one
        // slot, and the jump has to end one slot earlier than it was aimed.
        game.Tap(guns[1]);
        game.Run(seconds: 0.6f);

        Assert.Equal([guns[0], guns[2], guns[3]], game.Slots);
        Assert.All(game.Slots, (gun, slot) => Assert.Equal(game.Level.SlotController.GetSlotPosition(slot), gun.Position));
    }

    [Fact]
    public void With_five_guns_left_laps_are_short_and_have_no_end()
    {
        using var game = TestGame.Play(WalledIn, "B1,B1 G1,G1,G1,G1,G1");
        game.Lap(game.FrontGun(0));
        // One blue gun is used up and six guns remain, one too many for fast mode. The second lap
        // brings the number down to five.
        Assert.False(game.Level.ConveyorController.IsFastMove);
        game.Lap(game.FrontGun(0));

        var gun = game.FrontGun(1);
        game.Tap(gun);
        game.Run(seconds: 1);
        var place = gun.Position;
        game.Run(seconds: 6);

        Assert.Equal([gun], game.Riding);
        // Six seconds bring the gun back to the same point of the loop, and it is still riding,
        // although a normal lap would have ended by then.
        Assert.Equal(0, Vector3.Distance(place, gun.Position), tolerance: 0.05f);
    }

    [Fact]
    public void A_tray_launched_into_fast_traffic_is_given_room()
    {
        using var game = TestGame.Play(WalledIn, "R1 R1");
        // Raises the event directly instead of using up guns. The level has to be running by now,
        // as calling it without a subscriber would throw.
        LevelPlayEvent.OnFastMode!();
        var (first, second) = (game.FrontGun(0), game.FrontGun(1));
        game.Tap(first);
        game.Run(seconds: 3);

        game.Tap(second);
        game.Run(seconds: 1);

        var gap = ConveyorController.Gap01(first.TrayItemDisc!.NormalizedTime, second.TrayItemDisc!.NormalizedTime);
        // The gap is a share of the loop, so values near 1 are as close as values near 0, and both
        // ends have to be ruled out.
        Assert.InRange(gap, 0.035f, 0.965f);
    }

    [Fact]
    public void Fast_mode_pulls_the_rest_of_a_chain_in_after_the_part_that_has_parked()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R1 R2 R3").Chain((0, 0), (1, 0), (2, 0)));
        game.Tap(game.FrontGun(0));
        // Stops when the first link has parked and the other two have not, the moment at which the
        // change of mode could split the chain.
        game.RunUntil(() => game.Slots.Count == 1);

        LevelPlayEvent.OnFastMode!();
        game.Run(seconds: 1);

        // The bullet counts tell the guns apart, so this checks their order in the slots. The five
        // free trays show that none was left on the belt.
        Assert.Equal([1, 2, 3], game.Slots.Select(gun => gun.BulletCountGun));
        Assert.Equal(5, game.Level.ConveyorController.FreeTrayCount);
    }

    /// <summary>Sends four guns a quarter of a second apart, and looks at every step until their trays are home.</summary>
    static void SendFourGuns(TestGame game, Action look)
    {
        // Attached before the first tap, so that no step is missed, and taken off at the end.
        // Column 0 needs at least four guns.
        game.Host.Stepped += look;
        for (var i = 0; i < 4; i++)
        {
            game.Tap(game.FrontGun(0));
            game.Run(seconds: 0.25f);
        }

        // Longer than a normal lap, so the last gun's tray has time to come home as well.
        game.Run(6);
        game.Host.Stepped -= look;
    }
}

/*
 * Checks the lesson of the first level, in which a hand and a line of advice lead the player to
 * send the first gun out twice while the other guns are held back. The tests play small sketched
 * levels and read the lesson's state through Advice, Hand and IsPlayingTutLevel1. AssertPointsAt
 * describes a lesson that waits for a tap, AssertIsOver one that has ended or never began. The
 * last test moves the hand along a path of its own, outside the lesson.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class TutorialTests : SessionFixture
{
    /// <summary>
    /// Each access makes a new sketch. The red gun brings 9 for the 8 red cells, so it cannot empty
    /// on its first lap and has to come to a slot, from where it is sent again.
    /// </summary>
    static LevelSketch FirstLevel => new("RRR\nRBR\nRRR", "R9 B1");

    /// <summary>
    /// Lists which of the two pieces of advice are on display now, so comparing it with one term
    /// also proves that the other is gone.
    /// </summary>
    static List<string> Advice =>
        [.. new[] { "tutorial.send", "tutorial.again" }.Where(term => Texts().Contains(Localisation.Get(term)))];

    SceneObject Hand => Game.Level.m_tutorialHandGuide.m_handObject;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void It_leads_the_first_gun_out_twice_and_holds_the_others_until_then(int sessionsBefore)
    {
        UserDataManager.Session = sessionsBefore;
        Game.Enter(FirstLevel, number: 1);
        var (first, other) = (Game.FrontGun(0), Game.FrontGun(1));
        Game.Tap(other);
        Assert.Empty(Game.Riding);
        AssertPointsAt(first, "tutorial.send");

        Game.Tap(first);
        Assert.False(Hand.IsActive);
        Assert.Equal(["tutorial.again"], Advice);
        // Filling the slot is not enough: the second advice is checked once the gun has also
        // stopped moving into it.
        Game.RunUntil(() => Game.Slots.Count == 1 && !first.IsMovingToSlot());
        Game.Tap(other);
        Assert.Empty(Game.Riding);
        AssertPointsAt(first, "tutorial.again");

        Game.Tap(first);
        Game.Tap(other);
        Assert.Equal([first, other], Game.Riding);
        AssertIsOver();
    }

    [Fact]
    public void It_ends_when_its_gun_is_sent_again_in_the_first_frame_that_it_is_slotted()
    {
        Game.Enter(FirstLevel, number: 1);
        var (first, other) = (Game.FrontGun(0), Game.FrontGun(1));
        Game.Tap(first);
        // This stops in the first frame in which the gun counts as slotted, without waiting for
        // its movement to end, so the tap below may come before the second advice.
        Game.RunUntil(() => first.GunPosCurrent == GunPosCurrent.SLOT);

        Game.Tap(first);
        Game.Tap(other);

        Assert.Equal([first, other], Game.Riding);
        AssertIsOver();
    }

    [Fact]
    public void It_ends_when_its_gun_empties_on_the_first_lap()
    {
        // One red shot for one red cell: the gun is used up on its lap and never reaches a slot,
        // so the second step of the lesson has no gun to point at.
        Game.Enter(new LevelSketch("RB", "R1 B1"), number: 1);

        Game.Lap(Game.FrontGun(0));

        AssertIsOver();
    }

    [Fact]
    public void It_starts_over_with_a_restart_and_leaves_nothing_behind_in_another_level()
    {
        Game.Enter(FirstLevel, number: 1);
        Game.Tap(Game.FrontGun(0));
        Game.Tap("pause");
        Game.Tap("settings.restart");
        WaitForNewLevel();
        Game.Run(0.1f);
        AssertPointsAt(Game.FrontGun(0), "tutorial.send");

        // The same record under another number, as when levels loop.
        GameDriver.ReplaceLevel(2, FirstLevel);
        LevelManager.Instance.CurrentLevel = 2;
        LevelManager.Instance.StartCurrentLevel();
        Game.Run(0.1f);
        AssertIsOver();
    }

    [Fact]
    public void A_play_test_of_the_first_level_teaches_nothing()
    {
        GameDriver.ReplaceLevel(1, FirstLevel);
        // FirstLevel builds anew on each access, so this object differs from the data registered
        // as level 1, and the reference check below can tell which of them is played.
        var handedOver = FirstLevel.Build();
        SceneObject.Create("Play-test").Add(new LevelTestManager()).currentLevelPlay = handedOver;

        Game.Enter(1);
        Game.Run(0.1f);

        Assert.Same(handedOver, Game.Level.GameLevelData);
        AssertIsOver();
    }

    [Fact]
    public void The_hand_follows_a_path_in_equal_legs_at_its_own_depth()
    {
        Game.Enter(Easy);

        Game.Level.ShowTurialHandGuide([new(2, 0, 9), new(2, 4, 9)]);

        Game.Run(1.5f);
        // After 1.5 seconds the hand is about halfway up the rise from 0 to 4, and a second later
        // it rests at the end. The depth of 9 in the points is not taken over: the hand stays at
        // 0.
        Assert.InRange(Hand.Position.Y, 1.7f, 2.1f);
        Game.Run(1);
        Assert.Equal((true, new Vector3(2, 4, 0)), (Hand.IsActive, Hand.Position));
    }

    void AssertPointsAt(Gun gun, string advice)
    {
        Assert.Equal([advice], Advice);
        Assert.True(Hand.IsActive);
        // Just the horizontal place is compared, which is enough to tell the guns of neighbouring
        // columns apart.
        Assert.Equal(gun.Position.X, Hand.Position.X, 0.01f);
    }

    void AssertIsOver()
    {
        Assert.Empty(Advice);
        Assert.False(Hand.IsActive || Game.Level.IsPlayingTutLevel1);
    }
}

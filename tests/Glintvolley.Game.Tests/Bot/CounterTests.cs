using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The monkey's counter rule reads each kind of counter for what it shows, new kinds too.</summary>
public sealed class CounterTests : ShopFixture
{
    [Theory]
    [InlineData(7, null)]
    [InlineData(3, "shows 3 though the balance is 7")]
    public void A_counter_of_a_kind_of_its_own_is_held_to_its_balance(int shown, string? finding)
    {
        Start(LocalServices.Install);
        var counter = new Template<StarCounter>(root => new(root)).Create(Situation.Screen!.Object);
        counter.SetText(shown);
        var counters = new CounterInvariant();
        Game.Host.Stepped += counters.Check;

        var error = Record.Exception(() => Game.Run(6));

        if (finding == null)
            Assert.Null(error);
        else
            Assert.Contains(finding, Assert.IsType<FindingException>(error).Message);
    }

    /// <summary>A balance of stars, which no code pays: it always stands at 7.</summary>
    sealed class StarCounter : CounterDisplay
    {
        readonly Label figure;

        public StarCounter(SceneObject root)
            : base(root)
        {
            Icon = root.AddPanel("Star");
            figure = AddPillText(root);
        }

        public override SceneObject Icon { get; }

        public override int Balance => 7;

        // No flight brings stars; the coins' tally, which stays empty in this test, stands in for one.
        protected override InFlight Awaited => InFlight.Coins;

        public override void SetText(int quatity) => figure.Text = $"{quatity}";
    }
}

namespace Glintvolley.Game;

/// <summary>Writes a pack's price on a button, and writes it again when a slow store has sent its prices.</summary>
public sealed class PriceTag(Label caption) : Component
{
    ShopPack? pack;

    public static PriceTag On(Button button) => button.Object.Add(new PriceTag(button.Caption!));

    public void Show(ShopPack? pack)
    {
        this.pack = pack;
        Refresh();
    }

    protected override void OnEnable()
    {
        Server.Get<OnPricesFetched>().AddListener(Refresh);
        Refresh();
    }

    protected override void OnDisable() => Server.Get<OnPricesFetched>().RemoveListener(Refresh);

    void Refresh() => caption.Text = pack == null ? "" : IAPManager.Instance.GetLocalizedPriceString(pack.id);
}

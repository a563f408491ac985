namespace Glintvolley.Dev;

/// <summary>Stands dealt guns in columns. Every column keeps the order of the deal, so that order can still be played.</summary>
/// <param name="heat">At 0 the deal reads row by row; the higher it is, the more some columns run ahead of the others.</param>
sealed class GunLayout(Recipe recipe, int keys, int columnCount, float heat, Random dice)
{
    const float HiddenShare = 0.25f;
    const int ShortestTunnel = 3;
    const int LongestTunnel = 6;

    /// <summary>The rows that show on screen.</summary>
    const int RowsInView = 3;

    /// <summary>By how many rows a column may run ahead.</summary>
    static readonly Dial Lead = new(0.9f, 9);

    readonly List<GunLineElementConfig>[] columns =
        [.. Enumerable.Range(0, columnCount).Select(_ => new List<GunLineElementConfig>())];

    readonly List<GunLineElementConfig[]> chains = [];

    /// <summary>The columns, or null if a piece found no place in them.</summary>
    public List<GunLineConfig>? Arrange(List<Dealer.Turn> turns)
    {
        var locks = 0;
        foreach (var (index, turn) in turns.Index())
        {
            var first = index == 0 && recipe.IsTutorial ? 0 : ChooseColumn(turn.Guns.Count);
            if (turn.KeysFree > locks)
            {
                columns[first].Add(new() { elementType = GunLineElementType.Lock });
                locks++;
            }

            GunLineElementConfig[] tanks = [.. turn.Guns.Select(gun => new GunLineElementConfig { gunConfig = gun })];
            foreach (var (offset, tank) in tanks.Index())
                columns[first + offset].Add(tank);
            if (tanks.Length > 1)
                chains.Add(tanks);
        }

        if (recipe.Has(Features.GunTunnel))
            DigTunnels();
        if (recipe.Has(Features.HiddenGun))
            HideGuns();
        NumberAndLink();

        return locks == keys && columns.All(column => column.Count > 0) && ShowsWhatItIntroduces()
            ? [.. columns.Select(column => new GunLineConfig { gunLineElementConfigs = column })]
            : null;
    }

    /// <summary>The leftmost of so many neighbouring columns. A chain's guns should stand abreast.</summary>
    int ChooseColumn(int width) => Enumerable.Range(0, columnCount - width + 1).MinBy(first =>
    {
        var rows = columns[first..(first + width)].Select(column => column.Count).ToList();
        return 2 * rows.Max() - rows.Min() + dice.NextSingle() * (width > 1 ? 1 : Lead.At(heat * heat));
    });

    bool IsLoneGun(GunLineElementConfig element) =>
        element.elementType == GunLineElementType.Tank && !chains.Exists(chain => chain.Contains(element));

    void DigTunnels()
    {
        var wanted = recipe.Introduces == Features.GunTunnel ? 1 : dice.Next(1, 3);
        foreach (var column in columns.OrderBy(_ => dice.Next()))
        {
            // A tunnel needs a gun in front of it, whose leaving calls out the next.
            var row = dice.Next(1, RowsInView);
            var queue = column.Skip(row).TakeWhile(IsLoneGun).Take(dice.Next(ShortestTunnel, LongestTunnel + 1)).ToList();
            if (wanted == 0 || queue.Count < ShortestTunnel || !IsLoneGun(column[row - 1]))
                continue;

            var tunnel = new TunnelConfig { tankNumber = queue.Count, tanks = queue.ConvertAll(tank => tank.gunConfig!) };
            column.RemoveRange(row, queue.Count);
            column.Insert(row, new() { elementType = GunLineElementType.Tunnel, tunnelConfig = tunnel });
            wanted--;
        }
    }

    // A gun that begins in front would stay hidden until it is sent, so those are left alone.
    void HideGuns()
    {
        foreach (var gun in columns.SelectMany(column => column.Skip(1)).Select(element => element.gunConfig).OfType<GunConfig>())
            gun.isHidden = dice.NextSingle() < HiddenShare;
    }

    void NumberAndLink()
    {
        foreach (var (x, column) in columns.Index())
        {
            foreach (var (row, element) in column.Index())
                element.elementId = CantorPairing.IdOf(x, row);
        }

        foreach (var (left, right) in chains.SelectMany(chain => chain.Zip(chain.Skip(1))))
        {
            left.gunConfig!.gunConnect.Add(right.elementId);
            right.gunConfig!.gunConnect.Add(left.elementId);
        }
    }

    bool ShowsWhatItIntroduces()
    {
        var inView = columns.SelectMany(column => column.Take(RowsInView - 1)).ToList();
        return recipe.Introduces switch
        {
            Features.HiddenGun => inView.Exists(element => element.gunConfig is { isHidden: true }),
            Features.Chain => chains.Exists(chain => chain.All(inView.Contains)),
            Features.Key => inView.Exists(element => element.elementType == GunLineElementType.Lock),
            Features.GunTunnel => inView.Exists(element => element.elementType == GunLineElementType.Tunnel),
            _ => true,
        };
    }
}

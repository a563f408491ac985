namespace Glintvolley.Game;

/// <summary>The colours of one glossy surface: its gradient, its lip, and the outline of text that stands on it.</summary>
public sealed record Finish(Color Top, Color Bottom)
{
    public Color Lip => Bottom.Darker(0.36f);

    public Color Ink => Bottom.Darker(0.62f);
}

/// <summary>The look of the interface. Sizes are units of a display 1080 wide.</summary>
public static class Theme
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Goes on.</summary>
    public static readonly Finish Primary = Glaze(0x8BE07C, 0x4BC946);

    /// <summary>The second choice.</summary>
    public static readonly Finish Secondary = Glaze(0x78CCFB, 0x2BA4F4);

    /// <summary>Gives up.</summary>
    public static readonly Finish Danger = Glaze(0xFA8B7E, 0xEE4637);

    public static readonly Finish Orange = Glaze(0xFFB469, 0xFF8721);
    public static readonly Finish Gold = Glaze(0xFFE372, 0xFFB81F);
    public static readonly Finish Pink = Glaze(0xF98DC9, 0xEC48A0);
    public static readonly Finish Violet = Glaze(0xAB93FA, 0x7B57EE);
    public static readonly Finish Plum = Glaze(0xC765F0, 0x8A1FC4);
    public static readonly Finish Locked = Glaze(0xADA8C8, 0x7C77A2);
    public static readonly Finish Panel = Glaze(0x9077FF, 0x5F58C8);

    public static readonly Color Night = Color.Hex(0x100C2E);
    public static readonly Color Ink = Color.Hex(0x231A52);
    public static readonly Color Well = Color.Hex(0x1F2F63);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Sand = Color.Hex(0xFFDF9F);
    public static readonly Color SkyTop = Color.Hex(0x3FA9FF);
    public static readonly Color SkyBottom = Color.Hex(0x7A5CF0);

    public static readonly TextStyle Title = new(92, Color.White, Ink);
    public static readonly TextStyle Heading = Title.Sized(68);
    public static readonly TextStyle Body = Title.Sized(50);
    public static readonly TextStyle Small = Title.Sized(38);

    /// <summary>Running text on a cream card, which needs no outline.</summary>
    public static readonly TextStyle CardText = new(48, Color.Hex(0x6B4423), Weight: 0.03f);

    /// <summary>A large figure on a cream card.</summary>
    public static readonly TextStyle CardFigure = new(104, Color.White, Color.Hex(0x7A4A0C));

    /// <summary>White text outlined to suit the surface that it stands on.</summary>
    public static TextStyle TextOn(Finish finish, float size) => new(size, Color.White, finish.Ink);

    /// <summary>A hard level has one colour wherever it shows. A normal one takes the colour of the place.</summary>
    public static Finish Of(LevelDifficult difficulty, Finish normal) => difficulty switch
    {
        LevelDifficult.Hard => Danger,
        LevelDifficult.SuperHard => Plum,
        _ => normal,
    };

    static Finish Glaze(uint top, uint bottom) => new(Color.Hex(top), Color.Hex(bottom));
}

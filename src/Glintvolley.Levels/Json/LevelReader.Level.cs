/*
 * Turns the outer part of a level's JSON into records: the level itself, its picture settings, and
 * the gun board from columns down to single guns. Each method expects the reader on its object's
 * opening brace, fills a new record in a loop over NextField, and leaves the reader on the closing
 * brace. The methods call one another along the nesting and move one shared token position. A
 * field that is missing or null keeps the record's initial value, and an unknown one is passed
 * over.
 */
namespace Glintvolley.Levels;

// The level and its gun board.
ref partial struct LevelReader
{
    LevelConfig Level()
    {
        var level = Begin(new LevelConfig());
        while (NextField(out var key))
        {
            // Names must match letter for letter but may come in any order. When a name occurs
            // twice, the later value replaces the earlier one, unless it is null.
            switch (key)
            {
                case "levelId": level.levelId = Int(); break;
                case "levelDifficult": level.levelDifficult = (LevelDifficult)EnumValue(typeof(LevelDifficult)); break;
                case "imageConfig": level.imageConfig = Image(); break;
                case "mapConfig": level.mapConfig = Map(); break;
                // The lambda is handed the reader by reference, because a lambda inside a struct
                // can't use this.
                case "gunLines": level.gunLines = List((ref r) => r.GunLine()); break;
                default: Skip(); break;
            }
        }

        return level;
    }

    InputImageConfig Image()
    {
        var image = Begin(new InputImageConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "SavePath": image.SavePath = json.GetString(); break;
                case "ImageSize": image.ImageSize = FloatVector(); break;
                case "ColorFlatMap": image.ColorFlatMap = List((ref r) => r.Colour()); break;
                case "pixelCountByColor": image.pixelCountByColor = [.. Ints()]; break;
                default: Skip(); break;
            }
        }

        return image;
    }

    GunLineConfig GunLine()
    {
        var line = Begin(new GunLineConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "gunLineElementConfigs": line.gunLineElementConfigs = List((ref r) => r.Element()); break;
                default: Skip(); break;
            }
        }

        return line;
    }

    GunLineElementConfig Element()
    {
        var element = Begin(new GunLineElementConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "elementId": element.elementId = Int(); break;
                case "elementType": element.elementType = (GunLineElementType)EnumValue(typeof(GunLineElementType)); break;
                // Both nested records are read whatever elementType says, since the type may come
                // after them. One that is absent stays null.
                case "gunConfig": element.gunConfig = Gun(); break;
                case "tunnelConfig": element.tunnelConfig = Tunnel(); break;
                default: Skip(); break;
            }
        }

        return element;
    }

    /// <summary>
    /// Serves a gun standing in a column and one queued in a tunnel alike. Without a colorType the
    /// gun stays at 0, which is Yellow and not None.
    /// </summary>
    GunConfig Gun()
    {
        var gun = Begin(new GunConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "colorType": gun.colorType = Colour(); break;
                case "bulletNumber": gun.bulletNumber = Int(); break;
                case "isHidden": gun.isHidden = json.GetBoolean(); break;
                case "gunConnect": gun.gunConnect = Ints(); break;
                default: Skip(); break;
            }
        }

        return gun;
    }

    TunnelConfig Tunnel()
    {
        var tunnel = Begin(new TunnelConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                // Taken as written, not counted from tanks.
                case "tankNumber": tunnel.tankNumber = Int(); break;
                case "tanks": tunnel.tanks = List((ref r) => r.Gun()); break;
                default: Skip(); break;
            }
        }

        return tunnel;
    }
}

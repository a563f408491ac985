/*
 * Drives picture import through a test editor and checks the map, the guns, the logs and the
 * errors that result. Each test writes a file into the editor's picture folder, by StorePicture or
 * by Write, imports it and compares the state with what went before. Bad files are built in
 * memory: Encode makes a sound picture, Chunks takes a PNG apart, and Png puts changed chunks
 * together again with fresh checksums. The editor is shared by the methods of one test and is
 * disposed after it.
 */
using SkiaSharp;

namespace Glintvolley.Editor.Tests;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// {0} takes the path of the chosen file, and the reason is appended straight after the line
    /// break.
    /// </summary>
    const string Undecoded = "Failed to decode image from: {0}\n";

    /// <summary>
    /// The key on cell (0, 0) shows as the dot in the board text "GG/.G". The last row written is
    /// therefore row 0, and y counts upwards.
    /// </summary>
    readonly TestEditor editor = TestEditor.In(new LevelSketch("GG\nGG", "G4").Key(0, 0));

    public void Dispose() => editor.Dispose();

    /// <summary>
    /// The second board has 8 × 4 = 32 pixels, 8 + 8 + 6 = 22 of them yellow. Its top and bottom
    /// rows differ, so a picture read upside down would give another board text.
    /// </summary>
    [Theory]
    [InlineData("T", 27)]
    [InlineData("RRRRRRRB/YYYYYYYY/YYYYYYYY/TYYYYYYW", 32)]
    public void A_picture_becomes_the_map_the_right_way_up_and_leaves_the_guns(string board, int counts)
    {
        // StorePicture takes rows parted by line breaks, while Board joins them with slashes, so
        // the same text serves as input and as expectation.
        var path = editor.StorePicture("drawing.png", board.Replace('/', '\n'));

        editor.ImportPicture(path);

        var image = editor.Edited.imageConfig!;
        Assert.Equal((board, path, counts), (editor.Board, image.SavePath, image.pixelCountByColor!.Length));
        Assert.Equal((board.Count('Y'), 1), (image.pixelCountByColor[0], image.pixelCountByColor[(int)ColorType.Turquoise]));
        Assert.Empty(editor.Logged(LogLevel.Warning));
        // The sketch's key is gone with the old map, while its one gun must still be there in the
        // saved level.
        Assert.Empty(editor.Map.keys);
        Assert.Single(editor.Save().Elements);
    }

    [Fact]
    public void A_jpeg_takes_the_nearest_colours_with_a_debug_line_for_each_stray_pixel_and_no_warning()
    {
        // Pure red is not the palette's red, #EE3344, so both pixels count as strays and each
        // gives a debug line.
        editor.ImportPicture(Write("photo.jpg", Encode(2, 1, new SKColor(255, 0, 0), SKEncodedImageFormat.Jpeg)));

        Assert.Equal("RR", editor.Board);
        Assert.Equal(2, editor.Logged(LogLevel.Debug).Count(line => line.Contains("OUTPUT COLOR: Red-#")));
        Assert.Empty(editor.Warnings);
    }

    [Theory]
    [InlineData("cancelled", null)]
    [InlineData("missing", "File does not exist: {0}")]
    [InlineData("text", Undecoded + "It is not a PNG or JPEG picture.")]
    [InlineData("cut short", Undecoded + "The file ends before the last of its pixels: it may have been cut short.")]
    [InlineData("cut at once", Undecoded + "The file ends before its picture begins: it may have been cut short.")]
    [InlineData("too wide", "Exception loading texture: {0} is 100x1; no side may be over 99 pixels, the most that the game shows whole.")]
    [InlineData("far too wide", "Exception loading texture: {0} is 1000001x4; no side may be over 99 pixels, the most that the game shows whole.")]
    public void A_cancel_or_a_picture_that_cannot_be_used_changes_nothing_and_the_one_reason_names_the_chosen_file(
        string fault, string? error)
    {
        // The snapshot is taken after an import and a stroke, so it holds the state that the
        // second import must leave alone. The log is cleared last, so that only the second
        // import's errors are compared.
        editor.ImportPicture(editor.StorePicture("first.png", "RB"));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        var before = LevelJson.Write(editor.Edited);
        editor.Host.Logged.Clear();

        // Twenty bytes are the signature (8), a chunk length (4), its type (4) and the width (4),
        // so that file ends inside its header. The bytes 00 0F 42 41 are a width of 1000001 over
        // the pixel data of a 4x4 picture, so the size has to be refused before the pixels are
        // judged. A cancel falls to the last arm and imports null.
        var chosen = fault switch
        {
            "missing" => "/nowhere/second.png",
            "text" => Write("second.png", "a letter"u8.ToArray()),
            "cut short" => Write("second.png", Encode(90, 90, SKColors.White)[..^100]),
            "cut at once" => Write("second.png", Encode(90, 90, SKColors.White)[..20]),
            "too wide" => Write("second.png", Encode(100, 1, SKColors.White)),
            "far too wide" => Write("second.png", Png([("IHDR", [0x00, 0x0F, 0x42, 0x41, .. Chunks(Encode(4, 4, SKColors.White))[0].Data[4..]]),
                .. Chunks(Encode(4, 4, SKColors.White))[1..]])),
            _ => null,
        };
        editor.ImportPicture(chosen);

        Assert.Equal(before, LevelJson.Write(editor.Edited));
        Assert.Equal("first.png", editor.View.header.TruePictureImageTxt.Text);
        // The whole list is compared, so a second error for the same file would fail too, and a
        // cancel must log none.
        Assert.Equal(error == null ? [] : [string.Format(error, chosen)], editor.Errors);
        Assert.False(editor.View.saveQuestion.IsShown);
    }

    /// <summary>
    /// Damaged files, and sound ones that use what no reader here takes, each made from a good picture, and the reason that
    /// each is refused with.
    /// </summary>
    [Theory]
    [InlineData("header checksum", "Its picture header is damaged: its checksum does not match.")]
    [InlineData("colour type 1", "Its picture header is damaged: it gives colour type 1, which no PNG picture has.")]
    [InlineData("colour type 9", "Its picture header is damaged: it gives colour type 9, which no PNG picture has.")]
    [InlineData("bit depth 0", "Its picture header is damaged: it gives a bit depth of 0, which no PNG picture of colour type 6 has.")]
    [InlineData("bit depth 3", "Its picture header is damaged: it gives a bit depth of 3, which no PNG picture of colour type 6 has.")]
    [InlineData("bit depth 99", "Its picture header is damaged: it gives a bit depth of 99, which no PNG picture of colour type 6 has.")]
    [InlineData("no size", "Its picture header is damaged: it gives a size of 0x4.")]
    [InlineData("no pixel data", "It holds no pixel data.")]
    [InlineData("pixel checksum", "It is damaged: the checksum of its IDAT chunk does not match.")]
    [InlineData("cut after its header", "The file ends before its pixel data begins: it may have been cut short.")]
    [InlineData("cut in its header", "The file ends before its picture begins: it may have been cut short.")]
    [InlineData("compression method 1", "Its picture header gives compression method 1, and only method 0 can be read.")]
    [InlineData("filter method 64", "Its picture header gives filter method 64, and only method 0 can be read.")]
    [InlineData("interlace method 2", "Its picture header gives interlace method 2, and only methods 0 (none) and 1 (Adam7) can be read.")]
    [InlineData("packed by method 15", "Its pixel data is packed by method 15, and only method 8, deflate, can be unpacked.")]
    [InlineData("preset dictionary", "Its pixel data asks for a preset dictionary, which PNG pictures may not use.")]
    [InlineData("no palette", "It is a picture of palette colours, and it has no palette before its pixels.")]
    public void A_damaged_picture_is_refused_with_the_reason_that_fits_it(string damage, string reason)
    {
        var chunks = Chunks(Encode(4, 4, SKColors.White));
        // The 13 bytes of IHDR hold the width at 0, height at 4, bit depth at 8, colour type at 9,
        // compression at 10, filter at 11 and interlace at 12. The slices below replace one field
        // and keep the rest.
        var header = chunks[0].Data;
        // Png recomputes the checksums, so a changed field reaches the check meant for it instead
        // of failing as a bad checksum. Only the two Zeroed cases break one: the header's lies at
        // 8 + 4 + 4 + 13 = 29, and that of the last IDAT lies 16 bytes from the end, ahead of the
        // 12 bytes of IEND. "cut in its header" takes the last arm.
        byte[] damaged = damage switch
        {
            "header checksum" => Zeroed(Png(chunks), 29),
            "colour type 1" => Png([("IHDR", [.. header[..9], 1, .. header[10..]]), .. chunks[1..]]),
            "colour type 9" => Png([("IHDR", [.. header[..9], 9, .. header[10..]]), .. chunks[1..]]),
            "bit depth 0" => Png([("IHDR", [.. header[..8], 0, .. header[9..]]), .. chunks[1..]]),
            "bit depth 3" => Png([("IHDR", [.. header[..8], 3, .. header[9..]]), .. chunks[1..]]),
            "bit depth 99" => Png([("IHDR", [.. header[..8], 99, .. header[9..]]), .. chunks[1..]]),
            "no size" => Png([("IHDR", [0, 0, 0, 0, .. header[4..]]), .. chunks[1..]]),
            "no pixel data" => Png([.. chunks.Where(chunk => chunk.Type != "IDAT")]),
            "pixel checksum" => Zeroed(Png(chunks), Png(chunks).Length - 16),
            "cut after its header" => Png([.. chunks[..1]]),
            "compression method 1" => Png([("IHDR", [.. header[..10], 1, .. header[11..]]), .. chunks[1..]]),
            "filter method 64" => Png([("IHDR", [.. header[..11], 64, .. header[12..]]), .. chunks[1..]]),
            "interlace method 2" => Png([("IHDR", [.. header[..12], 2]), .. chunks[1..]]),
            "packed by method 15" => Png([.. chunks[..^2], ("IDAT", Repacked(chunks[^2].Data, 0x7F, false)), chunks[^1]]),
            "preset dictionary" => Png([.. chunks[..^2], ("IDAT", Repacked(chunks[^2].Data, chunks[^2].Data[0], true)), chunks[^1]]),
            "no palette" => Png([("IHDR", [.. header[..8], 8, 3, .. header[10..]]), .. chunks[1..]]),
            _ => Png(chunks)[..20],
        };
        // The offset 16 from the end and the index ^2 both hold only if IDAT is the chunk before
        // the last.
        Assert.Equal("IDAT", chunks[^2].Type);
        var path = Write("damaged.png", damaged);

        editor.ImportPicture(path);

        // The path is formatted in first and the reason added afterwards, so the reason is not
        // read as a format string.
        Assert.Equal([string.Format(Undecoded, path) + reason], editor.Errors);
        Assert.Equal("GG/.G", editor.Board);
    }

    [Fact]
    public void The_largest_picture_can_be_imported_edited_and_saved()
    {
        editor.ImportPicture(Write("large.png", Encode(99, 99, SKColors.White)));
        // The stroke runs from the far corner, the last cell of a 99x99 map, down to (50, 50).
        // Both ends count, so it covers 98 - 50 + 1 = 49 cells each way.
        editor.Apply(DragType.Key, (98, 98), (50, 50));

        Assert.Equal(49 * 49, editor.Save().Map.keys.Single().blockId.Count);
    }

    [Fact]
    public void A_picture_that_has_moved_is_found_in_the_picture_folder_and_does_not_rebuild_an_opened_map()
    {
        LevelEditorController.SetSaveFolderPicturePath(editor.PictureFolder);
        editor.StorePicture("moved.png", "RBY");
        // The stored path differs from the real file in folder and in extension, so only the bare
        // name "moved" can lead to it. Saving and opening again makes the editor do the search
        // from what the level file holds.
        editor.Edited.imageConfig = new() { SavePath = @"D:\art\moved.jpg" };
        editor.Save();

        editor.Open(1);

        // The size is that of the found 3x1 picture, while the board is still the 2x2 map with its
        // key. A rebuild would have given one row of three.
        Assert.Equal((new Vector2(3, 1), "GG/.G"), (editor.Edited.imageConfig!.ImageSize, editor.Board));
    }

    [Fact]
    public void Colours_are_found_from_hex_text_and_an_array_of_them_is_drawn_back()
    {
        Assert.Equal(ColorType.Blue, ImageUtils.FindClosestColor("#2080ff")?.Entry.colorType);
        Assert.Null(ImageUtils.FindClosestColor("blueish"));
        Assert.Equal(["Invalid hex color string! blueish"], editor.Errors);

        // The first index of the array is x and the second is y: one row of three colours comes
        // out 1 wide and 3 high, with red at (0, 1).
        var drawn = ImageUtils.GenerateTextureFromColorArray(new[,] { { ColorType.Black, ColorType.Red, ColorType.Black } });
        Assert.Equal((1, 3, "#EE3344"), (drawn.Width, drawn.Height, drawn[0, 1].ToString()));
    }

    static byte[] Encode(int width, int height, SKColor color, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }

    /// <summary>
    /// Expects a well-formed file. The checksums are dropped, since Png works them out again.
    /// </summary>
    static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // A chunk takes 12 bytes beside its data: length, type and checksum, 4 each. The first
        // starts at 8, after the signature; with 13 bytes of data, the next starts at 8 + 12 + 13
        // = 33.
        for (var at = 8; at < png.Length; at += 12 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)))
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
        }

        return chunks;
    }

    /// <summary>A PNG file of chunks, each with its length and a checksum that matches.</summary>
    static byte[] Png(List<(string Type, byte[] Data)> chunks)
    {
        var file = new List<byte>([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in chunks)
        {
            // The checksum covers the type and the data but not the length, so these two are
            // joined first.
            byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
            file.AddRange(BigEndian((uint)data.Length));
            file.AddRange(typed);
            file.AddRange(BigEndian(Crc(typed)));
        }

        return [.. file];

        static uint Crc(byte[] bytes)
        {
            var crc = uint.MaxValue;
            foreach (var value in bytes)
            {
                crc ^= value;
                // 0 - (crc & 1) wraps to all ones when the low bit is set and is zero otherwise,
                // so the polynomial is mixed in only for a set bit.
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc >> 1) ^ (0xEDB88320 & (0 - (crc & 1)));
            }

            return ~crc;
        }

        static byte[] BigEndian(uint value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
    }

    /// <summary>
    /// Pixel data whose two leading bytes ask for another way of packing, or for a preset dictionary, and still agree with
    /// each other as those two bytes must.
    /// </summary>
    static byte[] Repacked(byte[] data, byte method, bool dictionary)
    {
        // Keeps the top two bits, sets or clears the dictionary bit, and leaves the low five bits
        // empty for the check value.
        var flags = (byte)((data[1] & 0xC0) | (dictionary ? 0x20 : 0));
        // Makes method * 256 + flags a multiple of 31, as the unpacker demands before it looks
        // further. For method 0x7F and flags 0, 32512 % 31 is 24, so 7 is added and 32519 = 31 ×
        // 1049. The outer remainder turns 31 into 0; at most 30 is added, which fits the five free
        // bits.
        flags += (byte)((31 - (method * 256 + flags) % 31) % 31);
        // A dictionary's identifier takes four bytes after the two leading ones, so room is made
        // for it before the packed data.
        return [method, flags, .. dictionary ? new byte[4] : [], .. data[2..]];
    }

    /// <summary>The file with the four bytes of a chunk's checksum, from a place on, set to nothing.</summary>
    static byte[] Zeroed(byte[] file, int at)
    {
        // Clears the bytes in the array passed in and returns that same array, so callers hand
        // over one that they do not need intact.
        file.AsSpan(at, 4).Clear();
        return file;
    }

    string Write(string name, byte[] content)
    {
        var path = Path.Combine(editor.PictureFolder, name);
        File.WriteAllBytes(path, content);
        return path;
    }
}

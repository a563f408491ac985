/*
 * Checks the level file format from text to file and back: JSON is compressed with Brotli,
 * encrypted under a key made from a pass phrase and a salt, and stored as Base64. Sandbox supplies
 * the pass phrase and salt through AppSettings before each test. Input that cannot be read has to
 * end in InvalidDataException, whichever layer notices it, so callers have one exception type to
 * handle. The last test covers the separate DES cipher, which reports failure through its return
 * value instead.
 */
using System.Text;

namespace Glintvolley.Levels.Tests;

public class CodecTests : Sandbox
{
    // Made without this code: `brotli -q 1 | openssl enc -aes-256-cbc`, with the key from `openssl kdf ... PBKDF2`.
    const string ForeignFile =
        "AAECAwQFBgcICQoLDA0OD5N4MGfNOxwTjakrqov6q0rtQU03hAjdulmyAzT596nTJfWkIfnHUW2jc6ALDtZRmsL/ndSfcsr8YnqR4O84i8M=";

    readonly string json = LevelJson.Write(Samples.EveryPiece());

    [Fact]
    public void A_file_made_by_other_tools_is_read_even_with_line_breaks_in_it()
    {
        var level = SaveLoadUtility.GetLevel(ForeignFile.Insert(40, " \t\r\n"));

        Assert.Equal((7, "mèo.png"), (level.levelId, level.imageConfig?.SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"tên\": \"猫 🐈\" }")]
    public void Any_text_comes_back_from_a_file_that_is_never_the_same_twice(string text)
    {
        var file = Vexil.EncryptAndCompress(text, Pass);

        Assert.Equal(text, Vexil.DecryptAndDecompress(file, Pass));
        Assert.NotEqual(file, Vexil.EncryptAndCompress(text, Pass));
    }

    [Fact]
    public void Decoding_can_be_spread_over_frames()
    {
        var large = LevelJson.Write(new() { mapConfig = MapConfig.Blank(50, 50) });
        using var decoder = new LevelDecoder(Vexil.EncryptAndCompress(large, Pass), Vexil.GetKey(Pass, Vexil.FixedSalt));
        // Starts at 1 because the loop does not count the final Step, the one that returns true. A
        // text of 20 chunks takes steps of 8, 8 and 4: 20 / 8 + 1 = 3.
        var frames = 1;
        while (!decoder.Step(maxChunks: 8))
            frames++;

        Assert.Equal(large, decoder.Json);
        Assert.Equal(large.Length / (8 * LevelDecoder.ChunkSize) + 1, frames);
    }

    [Fact]
    public void Another_pass_phrase_or_salt_opens_nothing()
    {
        Assert.Throws<InvalidDataException>(() => Vexil.DecryptAndDecompress(ForeignFile, "another pass phrase"));
        // This read must succeed between the two failures: it shows that the old salt fits, and a
        // key remembered by pass phrase alone would then wrongly open the file after the salt
        // changes.
        Vexil.DecryptAndDecompress(ForeignFile, Pass);
        AppSettings.Set("levelSalt", "AnotherSalt0000");
        Assert.Throws<InvalidDataException>(() => Vexil.DecryptAndDecompress(ForeignFile, Pass));
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_an_error_and_never_part_of_a_text()
    {
        var file = Vexil.EncryptAndCompress(json, Pass);
        var stream = Vexil.CompressBrotli(Encoding.UTF8.GetBytes(json));

        Assert.Equal(json, Vexil.DecompressBrotli(stream));
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => Vexil.DecryptAndDecompress(file[..length], Pass));
        // Cutting before encryption leaves a well-formed cipher text, so the decompressor alone
        // has to notice that the stream ends early.
        for (var length = 0; length < stream.Length; length++)
            Assert.Throws<InvalidDataException>(() => Vexil.DecryptAndDecompress(Vexil.Encrypt(stream[..length], Pass), Pass));
    }

    [Fact]
    public void A_flipped_bit_gives_the_stated_error_or_a_record_that_the_checks_can_judge()
    {
        var bytes = Convert.FromBase64String(Vexil.EncryptAndCompress(json, Pass));
        for (var index = 0; index < bytes.Length; index++)
        {
            var damaged = bytes.ToArray();
            // Picks another bit from byte to byte: index 10 gives 10 % 8 = 2, so the mask is 4.
            damaged[index] ^= (byte)(1 << index % 8);

            // The format has no checksum, so a flip can leave a readable record.
            var error = Record.Exception(() =>
            {
                var level = SaveLoadUtility.GetLevel(Convert.ToBase64String(damaged));
                level.ValidateStructure(out _);
                level.ValidateData(out _);
            });
            Assert.True(error is null or InvalidDataException, $"Byte {index}: {error}");
        }
    }

    [Fact]
    public void A_file_may_unpack_to_32_MiB_and_no_more()
    {
        var most = new string(' ', 32 << 20);
        var bomb = Vexil.EncryptAndCompress(most + " ", Pass);

        Assert.Equal(most.Length, Vexil.DecryptAndDecompress(Vexil.EncryptAndCompress(most, Pass), Pass).Length);
        Assert.Contains("32 MiB", Assert.Throws<InvalidDataException>(() => Vexil.DecryptAndDecompress(bomb, Pass)).Message);
    }

    [Fact]
    public void The_legacy_cipher_is_DES_under_the_first_eight_letters_of_its_key()
    {
        // From `openssl enc -des-cbc`.
        const string cipherText = "ujjWKrcJNAA=";
        AppSettings.Set("KEY_64", "abcdefgh and so on");

        Assert.Equal(cipherText, Vexil.EnCrypt("héllo", "abcdefgh!"));
        // Decryption works although the second argument has other letters, so its key comes from
        // the KEY_64 setting, cut to abcdefgh.
        Assert.Equal("héllo", Vexil.DeCrypt(cipherText, "8 only.."));
        Assert.Equal("", Vexil.EnCrypt(null, "abcdefgh!"));
        Assert.Null(Vexil.DeCrypt("not Base64!", "abcdefgh!"));
    }
}

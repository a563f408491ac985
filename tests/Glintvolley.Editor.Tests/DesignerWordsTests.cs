/*
 * Breaks a file beneath a running editor in three ways and checks what the log then says. Each
 * helper sets up one fault, takes the step that meets it and returns the message expected, which
 * the test looks for among the editor's errors. The log is also searched for signs of a system
 * message passed on as it was.
 */
using System.Text.RegularExpressions;

namespace Glintvolley.Editor.Tests;

/// <summary>What a designer reads when a file under the editor goes wrong: our words, never the system's, in one line.</summary>
public sealed class DesignerWordsTests : IDisposable
{
    readonly TestEditor editor = new();

    public void Dispose() => editor.Dispose();

    [Theory]
    [InlineData("level of another pass phrase")]
    [InlineData("level folder gone before a save")]
    [InlineData("picture gone")]
    public void Each_fault_is_told_in_one_line_of_our_own_words(string fault)
    {
        var level = new LevelSketch("RR", "R2").Numbered(1);
        var told = fault switch
        {
            "level of another pass phrase" => OpenAfterAnotherKey(level),
            "level folder gone before a save" => SaveAfterTheFolderWent(level),
            _ => OpenWithoutItsPicture(level),
        };

        Assert.Contains(told, editor.Errors);
        // Finds two full stops after a word, as when a sentence with its own stop is put inside
        // another: gone.. matches, gone... does not.
        Assert.DoesNotContain(editor.Host.Logged, entry => Regex.IsMatch(entry.Message, @"\w\.\.(?!\.)"));
        // The .NET errors for a missing file or folder begin with these words.
        Assert.DoesNotContain(editor.Host.Logged, entry => entry.Message.Contains("Could not find"));
    }

    string OpenAfterAnotherKey(LevelConfig level)
    {
        editor.Store(level);
        editor.Start();
        // Written after Start, so the list still offers the level as it was when it could be read.
        File.WriteAllText(editor.PathOf(1), Vexil.EncryptAndCompress(LevelJson.Write(level), "another pass phrase"));
        editor.Tap(editor.Row(1).buttonOpen);

        return $"Level 1 cannot be opened: {editor.PathOf(1)} holds no level that can be read now: The level file is damaged, "
            + "or was written under another pass phrase. Another editor or program changed the folder.";
    }

    string SaveAfterTheFolderWent(LevelConfig level)
    {
        editor.StartIn(level);
        editor.Stroke((0, 0));
        Directory.Delete(editor.LevelFolder, recursive: true);
        editor.Tap("level.save");

        return $"Failed to save level Bytes: the folder {editor.LevelFolder} is not there";
    }

    string OpenWithoutItsPicture(LevelConfig level)
    {
        LevelEditorController.SetSaveFolderPicturePath(editor.PictureFolder);
        editor.StartIn(level);
        var picture = editor.StorePicture("drawing.png", "RR");
        editor.ImportPicture(picture);
        editor.Tap("level.save");
        File.Delete(picture);
        // Opening the level again makes the editor look for the picture that is now deleted.
        editor.Open(1);

        return $"Exception loading texture: there is no file {picture}";
    }
}

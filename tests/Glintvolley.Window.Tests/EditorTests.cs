/*
 * Drives the real editor with clicks and keys on a virtual desktop, through making, saving,
 * play-testing and closing a level. Each test first installs a fake dialog script, then starts the
 * program and rehearses the same steps headlessly at the real window's size. The rehearsals fill a
 * shared table of named places, which the real clicks then read. A place holds only for the size
 * and screen it was measured on, so a new window size needs a new rehearsal. Log lines, window
 * geometry and stored data tell when the program has caught up.
 */
using System.Runtime.Versioning;
using Glintvolley.Levels;

namespace Glintvolley.Window.Tests;

/// <summary>
/// The editor in the real program, on a small monitor, with a script in the place of the desktop's dialog program.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class EditorTests : IDisposable
{
    readonly VirtualDesktop desktop = new(1366, 768);

    /// <summary>Where things stand on the display, learnt from headless runs at the window's size.</summary>
    readonly Dictionary<string, Vector2> places = [];

    /// <summary>
    /// Each read creates the folder if it is missing, so the dialog script can always name one that
    /// exists.
    /// </summary>
    string LevelFolder => Directory.CreateDirectory(Path.Combine(desktop.Folder, "levels")).FullName;

    string PicturePath => Path.Combine(desktop.Folder, "square.png");

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void A_level_is_made_from_a_picture_saved_and_play_tested_to_a_win_with_real_clicks_and_keys()
    {
        InstallDialogs();
        using var editor = new RunningProgram(desktop, "--editor") { Shape = DisplayShape.WholeWindow };
        var (editorSize, editorCorner) = (editor.WindowSize, editor.WindowCorner);
        // Also puts the picture at PicturePath, which the script will name, so it has to come
        // before the click on picture.choose.
        RehearseEditing(editorSize);

        // With no folder chosen yet, a new level must be refused with this error.
        editor.Click(places["list.new"]);
        editor.WaitUntil(() => editor.Process.Errors.Contains("Error: PLEASE CHOOSE A FOLDER TO SAVE LEVEL DATA!"));
        Click("folder.browse", until: "Collected 0 Level Collections");
        Click("list.new", until: "Open Complete");
        Click("picture.choose", until: "Color Number 1");

        // The map takes a moment to answer the pointer.
        editor.WaitUntil(() =>
        {
            // The click and the key are repeated together, since Delete acts on the cell under
            // attention. Nine red cells less this one leave the 8 in the log, and the gun gets 8
            // bullets below to match.
            editor.Click(places["cell"]);
            editor.Press("Delete");
            return editor.Log.Contains("Color Type Delete Red 8");
        });
        editor.Click(places["guns.add"]);
        editor.Click(places["swatch"]);
        editor.Click(places["bullets"]);
        editor.Type("8");
        editor.Press("Return");
        Click("level.save", until: "Collected 1 Level Collections");

        var saved = ReadLevel();
        editor.Click(places["list.play"]);
        editor.WaitForLog("Map: 3x3");
        // Clicks are mapped to the monitor through Shape, so it must follow the program into the
        // portrait play-test before the gun is clicked.
        editor.Shape = DisplayShape.Portrait;
        Assert.True(editor.WindowSize.X < editor.WindowSize.Y);
        RehearsePlay(saved, editor.WindowSize);
        // One click may come too early to count, so the gun is clicked until the stored user data
        // has moved on to level 2.
        editor.WaitUntil(() =>
        {
            editor.Click(places["gun"]);
            return $"{editor.Stored(GameData.USER_DATA_KEY)}".Contains("\"level\":2,");
        }, "the win");

        editor.Click(places["playtest.back"]);
        // The return is complete only when the list has been read a second time and the window is
        // back at its earlier size and corner.
        editor.WaitUntil(
            () => editor.Log.AsSpan().Count("Collected 1 Level Collections") == 2 && editor.WindowSize == editorSize
                && editor.WindowCorner == editorCorner);
        editor.Close();
        editor.AssertQuitsCleanly();

        void Click(string place, string until)
        {
            editor.Click(places[place]);
            editor.WaitForLog(until);
        }
    }

    [Fact]
    public void Closing_the_window_with_unsaved_changes_asks_first_and_save_writes_them_before_it_quits()
    {
        InstallDialogs();
        using var editor = new RunningProgram(desktop, "--editor") { Shape = DisplayShape.WholeWindow };
        RehearseClosing(editor.WindowSize);
        Click("folder.browse", until: "Collected 0 Level Collections");
        Click("list.new", until: "Open Complete");
        editor.Click(places["guns.add"]);

        editor.Close();
        editor.WaitForLog("Level 1 has unsaved changes");
        editor.Click(places["close.cancel"]);
        editor.Close();
        // Cancelling keeps the change unsaved, so the second close must ask again. Waiting for the
        // text alone would be met by the first question.
        editor.WaitUntil(() => editor.Log.AsSpan().Count("Level 1 has unsaved changes") == 2);
        Assert.False(editor.Process.HasExited);
        editor.Click(places["close.save"]);

        editor.AssertQuitsCleanly();
        using var host = new HeadlessHost();
        // One click on guns.add must have left one element in the file, read only after the
        // program has quit.
        Assert.Single(SaveLoadUtility.GetLevel(File.ReadAllText(Path.Combine(LevelFolder, "Level_1.bytes"))).Elements);

        void Click(string place, string until)
        {
            editor.Click(places[place]);
            editor.WaitForLog(until);
        }
    }

    [Fact]
    public void A_maximised_editor_comes_back_from_a_play_test_maximised()
    {
        InstallDialogs();
        // Nine red cells and a gun with nine bullets make a level that can be won.
        var level = new LevelSketch("RRR\nRRR\nRRR", "R9").Build();
        using (new HeadlessHost())
            File.WriteAllText(Path.Combine(LevelFolder, "Level_1.bytes"), SaveLoadUtility.ToFileText(level));
        using var editor = new RunningProgram(desktop, "--editor") { Shape = DisplayShape.WholeWindow };
        RehearseList(editor.WindowSize);
        Click("folder.browse", until: "Collected 1 Level Collections");

        editor.Maximise();
        // The window manager may resize the window before the program has noticed, so the log must
        // name the size that the window has now.
        editor.WaitUntil(() => editor.IsMaximised && editor.Log.Contains($"The window is {editor.WindowSize.X} x {editor.WindowSize.Y}."));
        var maximised = editor.WindowSize;
        // Replaces list.play, which was measured at the smaller size.
        RehearseList(maximised);
        editor.Click(places["list.play"]);
        editor.WaitForLog("Map: 3x3");
        editor.Shape = DisplayShape.Portrait;
        editor.WaitUntil(() => !editor.IsMaximised && editor.WindowSize.X < editor.WindowSize.Y);
        RehearsePlay(level, editor.WindowSize);

        editor.Click(places["playtest.back"]);
        // Set only after the click on playtest.back, whose place was measured in the portrait
        // display.
        editor.Shape = DisplayShape.WholeWindow;
        editor.WaitUntil(() => editor.Log.AsSpan().Count("Collected 1 Level Collections") == 2 && editor.IsMaximised
            && editor.WindowSize == maximised);
        editor.Close();
        editor.AssertQuitsCleanly();

        void Click(string place, string until)
        {
            editor.Click(places[place]);
            editor.WaitForLog(until);
        }
    }

    void RehearseList(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using var rehearsal = new EditorDriver(device);
        rehearsal.Start();
        Note("folder.browse");
        // The rehearsal has a level folder of its own, so it needs a copy of the level before its
        // list shows a play button.
        File.Copy(Path.Combine(LevelFolder, "Level_1.bytes"), rehearsal.PathOf(1));
        rehearsal.Dialogs.Answer = rehearsal.LevelFolder;
        rehearsal.Tap("folder.browse");
        rehearsal.Run(0.1f);
        Note("list.play");
    }

    void InstallDialogs()
    {
        var script = Path.Combine(desktop.Folder, "zenity");
        // The script tells requests apart by their arguments: a version query, a folder dialog,
        // and anything else as a picture dialog.
        File.WriteAllText(script, $"""
            #!/bin/sh
            case "$*" in
              --version) echo 3.44.0 ;;
              *--directory*) echo '{LevelFolder}' ;;
              *) echo '{PicturePath}' ;;
            esac
            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Coming first in PATH, the script is found before an installed zenity. A process takes
        // its environment at its start, so this must precede the program's.
        desktop.Environment["PATH"] = $"{desktop.Folder}:{Environment.GetEnvironmentVariable("PATH")}";
    }

    LevelConfig ReadLevel()
    {
        using var host = new HeadlessHost();
        var level = SaveLoadUtility.GetLevel(File.ReadAllText(Path.Combine(LevelFolder, "Level_1.bytes")));
        Assert.True(level.ValidateData(out var fault), fault);
        return level;
    }

    void RehearseEditing(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using var rehearsal = new EditorDriver(device);
        File.Copy(rehearsal.StorePicture("square.png", "RRR\nRRR\nRRR"), PicturePath);
        rehearsal.Start();
        Note("folder.browse", "list.new");
        rehearsal.Tap("list.new");
        rehearsal.ImportPicture(PicturePath);
        Note("picture.choose", "guns.add", "level.save");
        rehearsal.Tap("guns.add");

        var guns = rehearsal.View.gunPanel;
        places["cell"] = rehearsal.PlaceOf((1, 1));
        places["swatch"] = guns.buttonTankColorChooses.Buttons[(int)ColorType.Red].Box.DisplayRect.Centre;
        places["bullets"] = guns.bulletInputField.Box.DisplayRect.Centre;
        // Saving brings up the list entry whose play button is noted next.
        rehearsal.Tap("level.save");
        Note("list.play");
    }

    void RehearseClosing(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using var rehearsal = new EditorDriver(device);
        rehearsal.Start();
        Note("folder.browse", "list.new");
        rehearsal.Tap("list.new");
        Note("guns.add");
        rehearsal.Tap("guns.add");
        // The added gun is an unsaved change, so a quit request followed by one frame brings up
        // the question and its buttons.
        App.RequestQuit();
        rehearsal.Host.Step();
        Note("close.save", "close.cancel");
    }

    void RehearsePlay(LevelConfig level, Vector2Int windowSize)
    {
        using var rehearsal = new EditorDriver();
        rehearsal.Store(level);
        rehearsal.Start();
        rehearsal.Tap("list.play");
        // Resized after the tap, as the real window is, and before measuring, because the camera's
        // mapping depends on the display's size.
        Display.WindowSize = windowSize;
        rehearsal.RunUntil(() => rehearsal.AcceptsTaps);
        places["gun"] = Camera.Main!.WorldToDisplay(rehearsal.FrontGun(0).TapPoint);
        Note("playtest.back");
    }

    /// <summary>
    /// A button that is not there yet fails here, so each rehearsal first brings up the screen that
    /// holds it.
    /// </summary>
    void Note(params string[] buttons) =>
        Array.ForEach(buttons, name => places[name] = GameDriver.FindButton(name)!.Box.DisplayRect.Centre);
}

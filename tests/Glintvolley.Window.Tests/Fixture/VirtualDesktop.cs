using System.Buffers.Binary;

namespace Glintvolley.Window.Tests;

/// <summary>An X server of its own with a window manager, a scratch folder, and no sound card or desktop services.</summary>
sealed class VirtualDesktop : IDisposable
{
    /// <summary>
    /// Clicks inside a window go straight to it. Bound to the client area, as it is out of the box, a click that
    /// focuses and raises is held back by the window manager and handed on afterwards; on a busy machine it then
    /// loses a few quick clicks in a hundred before the window ever sees it. Only the title bar focuses here, and
    /// new windows are focused as they open.
    /// </summary>
    const string WindowManagerSettings = """
        <?xml version="1.0"?>
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <focus><focusNew>yes</focusNew></focus>
          <mouse>
            <context name="Titlebar">
              <mousebind button="Left" action="Press"><action name="Focus"/><action name="Raise"/></mousebind>
            </context>
          </mouse>
        </openbox_config>
        """;

    readonly ChildProcess server;
    readonly ChildProcess windowManager;

    public VirtualDesktop(int width = 1280, int height = 900)
    {
        server = new(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", "-fbdir", Folder]);
        Patience.Until(() => !server.Output.IsEmpty, () => $"Xvfb did not start: {string.Join('\n', server.Errors)}");
        Environment = new()
        {
            ["DISPLAY"] = $":{server.Output.First()}",
            ["WAYLAND_DISPLAY"] = null,
            ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
            ["PULSE_SERVER"] = "unix:/nonexistent",
            ["XDG_RUNTIME_DIR"] = Folder,
            ["XDG_CONFIG_HOME"] = Folder,
            ["XDG_DATA_HOME"] = Folder,
        };

        var (ready, settings) = (Path.Combine(Folder, "ready"), Path.Combine(Folder, "openbox.xml"));
        File.WriteAllText(settings, WindowManagerSettings);
        windowManager = new("openbox", ["--config-file", settings, "--startup", $"touch '{ready}'"], Environment);
        Patience.Until(() => File.Exists(ready), () => $"openbox did not start: {string.Join('\n', windowManager.Errors)}");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("glintvolley-").FullName;

    /// <summary>What programs that are started here get.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>Makes windows that the test process itself opens appear here.</summary>
    public void Enter()
    {
        // Native code does not see the managed copy of the environment.
        foreach (var name in new[] { "DISPLAY", "DBUS_SESSION_BUS_ADDRESS" })
            SDL.SDL3.SDL_setenv_unsafe(name, Environment[name], 1);
        System.Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    /// <summary>Runs one of the X tools to its end, and returns what it printed.</summary>
    public string Run(string tool, params object[] arguments)
    {
        using var child = new ChildProcess(tool, arguments.Select(argument => $"{argument}"), Environment);
        Assert.True(child.WaitForExit() == 0, $"{tool} {string.Join(' ', arguments)}: {string.Join('\n', child.Errors)}");
        return string.Join('\n', child.Output);
    }

    /// <summary>What the monitor shows now, by pixel from its upper left corner.</summary>
    public Func<int, int, Color> Screenshot()
    {
        // The server keeps its screen in this file: a header of big-endian words, a colour table, then BGRX rows.
        const int HeaderBytes = 0, RowBytes = 12, TableEntries = 19, BytesPerEntry = 12;
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var first = Word(HeaderBytes) + Word(TableEntries) * BytesPerEntry;
        return (x, y) => Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(dump.AsSpan(first + y * Word(RowBytes) + x * 4)));

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        windowManager.Dispose();
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

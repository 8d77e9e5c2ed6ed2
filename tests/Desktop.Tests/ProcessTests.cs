using System.Diagnostics;
using YelkRun.Platform.Services.Client;
using YelkRun.Save;

namespace YelkRun.Tests.Desktop;

/// <summary>The executable under the signals and clashes a player's system brings.</summary>
public sealed class ProcessTests : IDisposable
{
    private const string Forever = "100000000";

    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-process-").FullName;

    private string SavePath => _folder + SaveFile.FileName;

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_termination_signal_in_headless_mode_runs_the_quit_steps_and_writes_the_quit_save(string signal)
    {
        SaveFile.Write(SavePath, new PlayerData { allCoins = 31, hasSetLocalBool = true, runDis = 12 });
        using var game = new GameProcess("--headless", "--frames", Forever, "--data-dir", _folder);
        game.WaitFor("SaveManager Set");

        game.Signal(signal);

        Assert.Equal(0, game.Exit());
        var output = game.Output;
        var quitting = output.IndexOf($"Quitting on SIG{signal}", StringComparison.Ordinal);
        Assert.True(quitting >= 0, output);
        Assert.Contains(" INFO  Saved", output[quitting..]);
        Assert.Equal((31, 12), (SaveFile.Read(SavePath).allCoins, SaveFile.Read(SavePath).runDis));
        Assert.DoesNotContain(" ERROR ", output);
    }

    [Fact]
    public void A_second_process_on_the_same_data_folder_says_it_is_in_use_and_leaves_the_first_ones_log_alone()
    {
        using var first = new GameProcess("--headless", "--frames", Forever, "--data-dir", _folder);
        first.WaitFor("SaveManager Set");
        var log = Path.Combine(_folder, "YelkRun.log");
        var firstLog = ReadShared(log);

        using var second = new GameProcess("--headless", "--frames", "10", "--data-dir", _folder);

        Assert.Equal(2, second.Exit());
        Assert.Contains("in use by another YelkRun process", second.Errors);
        Assert.StartsWith(firstLog, ReadShared(log));
        first.Signal("TERM");
        Assert.Equal(0, first.Exit());
    }

    [Fact]
    public void A_run_whose_saves_cannot_be_written_exits_with_1_and_leaves_the_save_in_place()
    {
        Directory.CreateDirectory(SavePath);
        using var game = new GameProcess("--headless", "--frames", "30", "--data-dir", _folder);

        Assert.Equal(1, game.Exit());
        Assert.True(Directory.Exists(SavePath));
        Assert.Contains("could not be read (a folder stands where the save file should be)", game.Output);
        Assert.Contains("The run ends as failed", game.Output);
    }

    [Fact]
    public void A_run_removes_the_temporary_files_that_killed_saves_left_in_its_own_folder_only()
    {
        var profile = Path.Combine(_folder, "profiles", "p1");
        Directory.CreateDirectory(profile);
        string[] stores = ["playersave.date", "notifications.json"];
        string[] leftovers = ["playersave.date.4242.tmp", "playersave.date.tmp", "notifications.json.77.tmp"];
        foreach (var folder in new[] { _folder, profile })
        {
            SaveFile.Write(Path.Combine(folder, stores[0]), new PlayerData { hasSetLocalBool = true });
            File.WriteAllText(Path.Combine(folder, stores[1]), "[]");
            foreach (var name in leftovers) File.WriteAllText(Path.Combine(folder, name), "");
        }
        File.WriteAllText(Path.Combine(profile, "notes.5.tmp"), "not beside a file of ours");

        using var game = new GameProcess("--headless", "--frames", "10", "--data-dir", _folder, "--profile", "p1");

        Assert.Equal(0, game.Exit());
        Assert.DoesNotContain(" ERROR ", game.Output);
        Assert.Equal(["notes.5.tmp"], Directory.GetFiles(profile, "*.tmp").Select(Path.GetFileName));
        Assert.All(leftovers, name => Assert.True(File.Exists(Path.Combine(_folder, name))));
    }

    [Theory]
    [InlineData("YelkRun.log")]
    [InlineData("YelkRun.prev.log")]
    public void A_folder_in_place_of_a_log_file_leaves_the_log_on_the_console_with_one_warning(string blocked)
    {
        // The last session's log is there to be kept aside, which a folder in the second place stops.
        if (blocked != "YelkRun.log") File.WriteAllText(Path.Combine(_folder, "YelkRun.log"), "last session\n");
        Directory.CreateDirectory(Path.Combine(_folder, blocked));
        using var game = new GameProcess("--headless", "--frames", "30", "--data-dir", _folder);

        Assert.Equal(0, game.Exit());
        var output = game.Output;
        var warning = Assert.Single(output.Split('\n'), line => line.Contains(" WARN ", StringComparison.Ordinal));
        Assert.Contains($"a folder stands where {Path.Combine(_folder, blocked)} should be", warning);
        Assert.Contains(" INFO  Saved", output);
        Assert.DoesNotContain("already exists", output + game.Errors);
    }

    [Fact]
    public void A_console_that_cannot_be_written_is_dropped_and_the_run_still_ends_well_with_its_quit_save()
    {
        var start = new ProcessStartInfo("sh") { UseShellExecute = false };
        foreach (var arg in new[] { "-c", "exec \"$0\" \"$1\" --headless --frames 30 --data-dir \"$2\" > /dev/full",
                     GameProcess.DotnetHost, GameProcess.Executable, _folder })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)));
        Assert.Equal(0, game.ExitCode);
        var log = ReadShared(Path.Combine(_folder, "YelkRun.log"));
        Assert.Contains("WARN  Logging to the console stopped (No space left on device)", log);
        Assert.Contains("INFO  Saved", log);
    }

    public static TheoryData<string[]> BadCommandLines => new()
    {
        new[] { "--headless", "--frames", "10", "--frames", "20" },
        new[] { "--frames", "10", "--screenshot", "/dev/null/inside/shot.png" },
        new[] { "--headless", "--frames", "10", "--profile", "../other" },
        new[] { "--headless", "--frames", "10", "--profile", "a/b" },
        new[] { "--headless", "--frames", "10", "--services", "ftp://127.0.0.1/" },
        new[] { "--headless", "--frames", "10", "--services", "127.0.0.1:5000" },
        new[] { "--headless", "--frames", "10", "--services", "http://player:secret@127.0.0.1:5000" },
        new[] { "--headless", "--frames", "10", "--services", "http://127.0.0.1:5000", "--services", "http://127.0.0.1:5001" },
        new[] { "--headless", "--frames", "10", "--quality-bench", "2" },
    };

    [Fact]
    public void A_profile_runs_beside_the_main_player_with_a_save_and_log_of_its_own()
    {
        using var first = new GameProcess("--headless", "--frames", Forever, "--data-dir", _folder);
        first.WaitFor("SaveManager Set");

        using var second = new GameProcess("--headless", "--frames", "30", "--data-dir", _folder, "--profile", "second_player");

        Assert.Equal(0, second.Exit());
        var profile = Path.Combine(_folder, "profiles", "second_player");
        Assert.True(File.Exists(profile + SaveFile.FileName));
        Assert.True(File.Exists(Path.Combine(profile, "YelkRun.log")));
        first.Signal("TERM");
        Assert.Equal(0, first.Exit());
    }

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_command_line_that_cannot_work_exits_with_code_2_before_the_run(string[] args)
    {
        using var game = new GameProcess([.. args, "--data-dir", _folder]);

        Assert.Equal(2, game.Exit());
        Assert.StartsWith("YelkRun: ", game.Errors);
        Assert.False(File.Exists(Path.Combine(_folder, "YelkRun.log")));
    }

    [Theory]
    [InlineData("""{"url": "ftp://127.0.0.1/"}""")]
    [InlineData("""{"url": 5000}""")]
    [InlineData("""["http://127.0.0.1:5000"]""")]
    [InlineData("""{"url": "http://127.0.0.1:5000""")]
    public void A_services_setting_without_a_web_address_exits_with_code_2_naming_the_file(string setting)
    {
        File.WriteAllText(Path.Combine(_folder, "services.json"), setting);
        using var game = new GameProcess("--headless", "--frames", "10", "--data-dir", _folder);

        Assert.Equal(2, game.Exit());
        Assert.Contains("services.json", game.Errors);
    }

    [Fact]
    public void The_services_flag_wins_over_the_data_folders_setting()
    {
        File.WriteAllText(Path.Combine(_folder, "services.json"), """{"url": "ftp://127.0.0.1/"}""");
        using var game = new GameProcess("--headless", "--frames", "10", "--data-dir", _folder, "--services", "http://127.0.0.1:9");

        Assert.Equal(0, game.Exit());
        Assert.Contains("online services at http://127.0.0.1:9/", game.Output);
    }

    [Fact]
    public void A_services_server_that_cannot_be_reached_fails_the_sign_in_and_keeps_the_save()
    {
        SaveFile.Write(SavePath, new PlayerData { allCoins = 31, hasSetLocalBool = true, runDis = 12 });
        var server = new Uri($"http://127.0.0.1:{ClosedPort()}/");
        File.WriteAllText(Path.Combine(_folder, "services.json"), $$"""{"url": "{{server}}"}""");
        var session = GameServicesClient.ServerFolder(_folder, server);
        Directory.CreateDirectory(session);
        File.WriteAllText(Path.Combine(session, SessionTokenFile.FileName), "s.a-session-of-that-server");
        using var game = new GameProcess("--headless", "--frames", Forever, "--data-dir", _folder);

        game.WaitFor("cannot be reached");
        game.Signal("TERM");

        Assert.Equal(0, game.Exit());
        Assert.Equal((31, 12), (SaveFile.Read(SavePath).allCoins, SaveFile.Read(SavePath).runDis));
        Assert.Contains(" INFO  Saved", game.Output);
    }

    /// <summary>A loopback port nothing listens on: one the system just handed out and took back.</summary>
    private static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}

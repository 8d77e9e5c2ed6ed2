using System.Diagnostics;
using System.Text;

namespace YelkRun.Tests.Desktop;

/// <summary>The built game executable started as a process of its own, on a data folder the test chooses.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    public GameProcess(params string[] args)
        : this(new Dictionary<string, string>(), args)
    {
    }

    /// <summary>The game with these environment variables set over the tests' own (a display to open its window on).</summary>
    public GameProcess(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(Executable);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's assembly in the Desktop project's output of the same configuration as these tests.</summary>
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "YelkRun.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException("The repository root was not found above the tests.");
            return Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, here.Name, "YelkRun.dll");
        }
    }

    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public string Output => Snapshot(_output);

    public string Errors => Snapshot(_errors);

    /// <summary>Waits for the process to end; returns its exit code.</summary>
    public int Exit()
    {
        if (!_process.WaitForExit(Patience)) throw new TimeoutException("The game did not end.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits until the output holds the text (the game has got that far).</summary>
    public void WaitFor(string text)
    {
        var watch = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || watch.Elapsed > Patience)
                throw new InvalidOperationException($"The game never wrote '{text}'. Output:\n{Output}\nErrors:\n{Errors}");
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static void Append(StringBuilder buffer, string? line)
    {
        if (line is null) return;
        lock (buffer) buffer.AppendLine(line);
    }

    private static string Snapshot(StringBuilder buffer)
    {
        lock (buffer) return buffer.ToString();
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest.Window;

/// <summary>A program that a test has started. It is killed when disposed, if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    readonly Process process;
    readonly string commandLine;
    readonly ConcurrentQueue<string> output = [], errors = [];
    readonly Thread[] readers;

    /// <param name="environment">A null value takes the variable away.</param>
    public ChildProcess(string[] command, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        commandLine = string.Join(' ', command);
        process = Process.Start(start)!;
        readers = [Collect(process.StandardOutput, output), Collect(process.StandardError, errors)];
    }

    public IReadOnlyCollection<string> Output => output;
    public IReadOnlyCollection<string> Errors => errors;
    public bool HasExited => process.HasExited;

    /// <summary>Whether it has been stopped, as by SIGTSTP, and not yet continued.</summary>
    public bool IsStopped => File.ReadAllText($"/proc/{process.Id}/stat") is var stat
        && stat[stat.LastIndexOf(')') + 2] == 'T';

    /// <summary>
    /// Whether its first thread sleeps in ppoll on one descriptor, as SDL sleeps until the display has an event. On
    /// x86-64 Xlib waits for the server's answers in poll, which this does not take for sleep; elsewhere in ppoll too.
    /// </summary>
    public bool IsWaitingForEvents => File.ReadAllText($"/proc/{process.Id}/syscall").Split(' ')
        is [var call, _, "0x1", ..]
        && call == (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? "271" : "73");

    /// <summary>Waits for a line of output, and returns the first that fits.</summary>
    public string AwaitLine(string beginning = "")
    {
        string? Find() => output.FirstOrDefault(line => line.StartsWith(beginning, StringComparison.Ordinal));
        Patience.Until(() => Find() is not null || HasFinished(), () => $"\"{beginning}\" from {this}");
        return Find() ?? throw new InvalidOperationException($"No \"{beginning}\" came from {this}");
    }

    /// <summary>Waits for the line of output of that number, counting from 0.</summary>
    public string AwaitLine(int number)
    {
        Patience.Until(() => output.Count > number || HasFinished(), () => $"line {number} from {this}");
        return output.ElementAtOrDefault(number)
            ?? throw new InvalidOperationException($"No line {number} came from {this}");
    }

    /// <returns>The exit code.</returns>
    public int AwaitExit(TimeSpan? limit = null)
    {
        Patience.Until(HasFinished, () => $"the exit of {this}", limit);
        return process.ExitCode;
    }

    /// <summary>Runs a command to its end.</summary>
    /// <exception cref="InvalidOperationException">It failed; the message holds all that it said.</exception>
    public static void Run(params string[] command)
    {
        using var program = new ChildProcess(command);
        if (program.AwaitExit() != 0)
            throw new InvalidOperationException(program.ToString());
    }

    public void WriteLine(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <param name="name">Such as "TERM".</param>
    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]).WaitForExit();

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    public override string ToString() =>
        string.Join('\n', [$"{commandLine}, which said:", .. output, .. errors]);

    /// <summary>On a thread of its own, since waiting tests can use up the pool.</summary>
    static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }

    bool HasFinished() => HasExited && !readers.Any(reader => reader.IsAlive);
}

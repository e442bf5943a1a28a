using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.InteropServices;
using Playtest.Window;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// The game with statx refused in its own process alone, as the seccomp profiles of older container runtimes refuse
/// it: bubblewrap installs a filter that answers the call with EPERM and lets every other one through. The filter is
/// written for x86_64, and bubblewrap without user namespaces needs root.
/// </summary>
public static class Refused
{
    const string Bubblewrap = "/usr/bin/bwrap";

    /// <summary>The number of statx on x86_64.</summary>
    const uint Statx = 332;

    const uint X86_64 = 0xC000003E, Refuse = 0x00050000 | 1, Allow = 0x7FFF0000;
    const ushort LoadWord = 0x20, JumpIfEqual = 0x15, Return = 0x06;

    /// <summary>Where the kernel puts the call's number, and the processor's, in what the filter reads.</summary>
    const uint NumberAt = 0, ProcessorAt = 4;

    internal static string? ReasonToSkip =>
        WindowFactAttribute.ReasonToSkip
        ?? (RuntimeInformation.ProcessArchitecture != Architecture.X64
            ? "The filter that refuses statx is written for x86_64."
            : Environment.UserName == "root" && File.Exists(Bubblewrap)
                ? null
                : "Refusing statx to the game needs root and bubblewrap.");

    /// <summary>Starts the built game with statx refused, and SIGKILL for it should the sandbox end first.</summary>
    public static ChildProcess StartGameRefusingStatx(this VirtualScreen screen, params string[] arguments)
    {
        var filter = Path.Combine(screen.Home, "refusing-statx.bpf");
        File.WriteAllBytes(filter, Filter());
        return screen.Start(
        [
            "sh", "-c", $"exec {Bubblewrap} --dev-bind / / --die-with-parent --seccomp 9 \"$@\" 9<\"$0\"", filter,
            .. Playtest.Window.Desktop.CommandFor(Assembly.Load("Quenfold"), arguments),
        ]);
    }

    /// <summary>A classic BPF program, each instruction a 16-bit code, two 8-bit jumps and a 32-bit operand.</summary>
    static byte[] Filter()
    {
        (ushort Code, byte IfEqual, byte Otherwise, uint Operand)[] program =
        [
            (LoadWord, 0, 0, ProcessorAt),
            (JumpIfEqual, 0, 3, X86_64),
            (LoadWord, 0, 0, NumberAt),
            (JumpIfEqual, 0, 1, Statx),
            (Return, 0, 0, Refuse),
            (Return, 0, 0, Allow),
        ];
        var bytes = new byte[program.Length * 8];
        for (var step = 0; step < program.Length; step++)
        {
            var (code, ifEqual, otherwise, operand) = program[step];
            var at = bytes.AsSpan(step * 8);
            BinaryPrimitives.WriteUInt16LittleEndian(at, code);
            (at[2], at[3]) = (ifEqual, otherwise);
            BinaryPrimitives.WriteUInt32LittleEndian(at[4..], operand);
        }
        return bytes;
    }
}

/// <summary>A test of the game with statx refused. See <see cref="Refused"/>.</summary>
public sealed class StatxRefusedFactAttribute : FactAttribute
{
    public StatxRefusedFactAttribute() => Skip = Refused.ReasonToSkip;
}

/// <inheritdoc cref="StatxRefusedFactAttribute"/>
public sealed class StatxRefusedTheoryAttribute : TheoryAttribute
{
    public StatxRefusedTheoryAttribute() => Skip = Refused.ReasonToSkip;
}

using Quenfold.Scenes;

namespace Playtest.Bench;

/// <summary>
/// What the game costs while it shows a still picture in focus: the logic keeps its pace, but nothing need be drawn.
/// Each is measured in a fresh process, which prints a line once it rests.
/// </summary>
static class RestingCost
{
    /// <summary>Takes the number of the level to play, or <see cref="CandyBoard"/>.</summary>
    public const string SubjectOption = "--resting";

    /// <summary>Up to a twentieth of a processor: what a program that sits open may take.</summary>
    const double MostCores = 0.05;

    const string Resting = "resting";
    const int CandyBoard = 0;

    static readonly TimeSpan Watch = TimeSpan.FromSeconds(4);

    public static List<Figure> Measure(int level) =>
    [
        new Figure("restingCores", CoresAtRest(level), MostCores),
        new Figure("restingCandyCores", CoresAtRest(CandyBoard), MostCores),
    ];

    /// <summary>The subject's side. It ends when its standard input does.</summary>
    public static void Play(int subject)
    {
        using var game = new BenchGame(subject == CandyBoard ? 1 : subject);
        Mailbox.Post(subject == CandyBoard ? SayResting : () => Subject.OnceInPlay(SayResting));
        Subject.Play(game, subject == CandyBoard ? CandyGridScene.Name : BootScene.Name);
    }

    static void SayResting() => Console.WriteLine(Resting);

    static double CoresAtRest(int subject)
    {
        using var process = Subject.Start([SubjectOption, $"{subject}"]);
        Subject.Await(process, Resting);
        var cores = Subject.CoresUsedBy(process, Watch);
        Subject.End(process);
        return cores;
    }
}

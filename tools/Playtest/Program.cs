/*
 * Gathers the subcommands under one root, parses the arguments and returns the exit code of the
 * command that ran, so that a failed check reaches the calling shell.
 */
using System.CommandLine;
using Playtest.Bench;
using Playtest.Gallery;
using Playtest.Kills;
using Playtest.Levels;
using Playtest.Monkey;
using Playtest.Replay;

namespace Playtest;

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("The developers' command line for Quenfold.");
        root.Add(ReplayCommand.Create());
        root.Add(LevelsCommand.Create());
        root.Add(MonkeyCommand.Create());
        root.Add(KillsCommand.Create());
        root.Add(GalleryCommand.Create());
        root.Add(BenchCommand.Create());
        return root.Parse(args).Invoke();
    }
}

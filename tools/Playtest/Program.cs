using System.CommandLine;
using Playtest.Levels;

namespace Playtest;

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("The developers' command line for Quenfold.");
        root.Add(LevelsCommand.Create());
        return root.Parse(args).Invoke();
    }
}

using System.CommandLine;

namespace Playtest;

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("The developers' command line for Quenfold.");
        return root.Parse(args).Invoke();
    }
}

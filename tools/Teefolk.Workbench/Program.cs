/*
 * Builds the tree of commands, parses the arguments against it and runs the command they name,
 * whose result becomes the exit code. The soaks sit one level down, under <c>soak</c>.
 */
using System.CommandLine;
using Teefolk.Workbench;

var workbench = new RootCommand("What a Teefolk developer uses in place of an editor.")
{
    ShotsCommand.Create(),
    FlashesCommand.Create(),
    BenchCommand.Create(),
    LevelsCommand.Create(),
    IconsCommand.Create(),
    AppIconCommand.Create(),
    new Command("soak", "Play for a long time, looking for trouble")
    {
        CourseSoak.Create(),
        RandomPlaySoak.Create(),
        OnlineSoak.Create(),
        KillSoak.Create(),
        IntruderSoak.Create(),
        FloodSoak.Create(),
    },
};
return workbench.Parse(args).Invoke();

/*
 * Runs the verb named on the command line and turns input and file errors into a message and exit
 * code 1.
 */
using System.CommandLine;
using Vandrelle.Workbench;

var workbench = new RootCommand("The developers' tools. Each verb prints one JSON object a line.")
{
    SliceVerb.Create(),
    SoundsVerb.Create(),
    PlayVerb.Create(),
    CollectVerb.Create(),
    ShotsVerb.Create(),
    IconsVerb.Create(),
    MonkeyVerb.Create(),
    FramesVerb.Create(),
};

try
{
    // The library's own handler would keep exceptions from the catch below.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

/*
 * Runs the check from the command line: scans every source file, builds the namespace graph,
 * counts its cycles, prints the report and turns the count into an exit code.
 */
using NamespaceCycles;

// Usage: NamespaceCycles <project folder> <root namespace> [--max-cycles N]
// Exits 1 when the project's namespaces form more than N elementary cycles, 2 on a usage error.
const long CountCap = 1_000_000;

// Parsing the limit here too means the later long.Parse gets only text that has already passed.
if (args.Length is not (2 or 4) || (args.Length == 4 && (args[2] != "--max-cycles" || !long.TryParse(args[3], out _))))
{
    Console.Error.WriteLine("usage: NamespaceCycles <project folder> <root namespace> [--max-cycles N]");
    return 2;
}
string folder = args[0], root = args[1];
long? maxCycles = args.Length == 4 ? long.Parse(args[3]) : null;
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"NamespaceCycles: no folder {folder}");
    return 2;
}

var scanner = new SourceScanner(root);
var files = SourceFolder.CsFiles(folder)
    .Select(path => scanner.Scan(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllText(path)))
    .ToList();
var graph = NamespaceGraph.Build(root, files);
long cycles = ElementaryCycles.Count(graph.Successors, CountCap);
CycleReport.Write(Console.Out, graph, root, cycles, CountCap);

// The report is already out by now, so a failing run still shows its loops. A count equal to the
// limit passes: 3 cycles against 3 exits 0.
if (maxCycles is { } max && cycles > max)
{
    Console.Error.WriteLine($"NamespaceCycles: {root} has {cycles} elementary namespace cycles, more than the {max} allowed");
    return 1;
}
return 0;

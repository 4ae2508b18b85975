using System.Runtime.CompilerServices;
using Wordspan.Solver;

// Writes the word graph of the main list beside it, so that the game reads the graph instead of building it.
// Run after the main list changes: dotnet run --project tools/wordgraph
var resources = Path.Combine(Path.GetDirectoryName(SourceFile())!, "../../src/Wordspan/Resources");
var list = Path.GetFullPath(Path.Combine(resources, SolverWords.MainListName + ".txt"));
var graphFile = Path.GetFullPath(Path.Combine(resources, SolverWords.GraphName + ".bin"));
var graph = Dawg.Build(File.ReadAllText(list));
using (var stream = File.Create(graphFile)) graph.Write(stream);
Console.WriteLine($"{graphFile}: {graph.WordCount} words in {graph.NodeCount} nodes, {new FileInfo(graphFile).Length} bytes");

static string SourceFile([CallerFilePath] string path = "") => path;

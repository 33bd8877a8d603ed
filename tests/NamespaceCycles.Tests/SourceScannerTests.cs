namespace NamespaceCycles.Tests;

public class SourceScannerTests
{
    private static readonly SourceScanner Scanner = new("Root");

    private static ScannedFile Declaring(string ns) => Scanner.Scan(ns + ".cs", $"namespace {ns};");

    private static List<string> EdgesOf(params ScannedFile[] files)
    {
        var graph = NamespaceGraph.Build(files);
        return graph.Successors.SelectMany((next, from) => next.Select(to =>
            $"{graph.Namespaces[from]} -> {graph.Namespaces[to]}: {string.Join(" ", graph.FilesOf(from, to))}")).ToList();
    }

    [Fact]
    public void Usings_of_every_form_and_qualified_names_count_but_comments_and_literals_do_not()
    {
        var a = Scanner.Scan("A.cs", """"
            using Root.B;
            using Alias = Root.C.Thing;
            using static Root.D.Statics;
            using System;
            namespace Root.A;
            // Root.E only in a comment
            /* and Root.E in a block comment */
            class X
            {
                string s = "Root.F";
                char c = '"';
                string v = @"Root.F ""quoted"" ";
                string t = $"{global::Root.G.Name} and {(true ? "Root.F" : "{")} {{Root.F}}";
                string r = """Root.F "" """;
                void M() { Root.H.Deep.Call(); using var f = Open(); }
            }
            """");
        string[] others = ["Root.B", "Root.C", "Root.D", "Root.E", "Root.F", "Root.G", "Root.H", "Root.H.Deep"];

        Assert.Equal(
            ["Root.A -> Root.B: A.cs", "Root.A -> Root.C: A.cs", "Root.A -> Root.D: A.cs",
             "Root.A -> Root.G: A.cs", "Root.A -> Root.H.Deep: A.cs"],
            EdgesOf([a, .. others.Select(Declaring)]));
    }

    [Fact]
    public void Block_namespaces_nest_and_own_what_their_braces_hold()
    {
        var file = Scanner.Scan("Blocks.cs", """
            using Root.Shared;
            namespace Root.Outer
            {
                using Root.One;
                namespace Inner { class I { Root.Two.T t; } }
                class O { }
            }
            namespace Root.Later { class L { Root.Three.T t; } }
            """);
        string[] others = ["Root.Shared", "Root.One", "Root.Two", "Root.Three"];

        Assert.Equal(
            ["Root.Later -> Root.Shared: Blocks.cs", "Root.Later -> Root.Three: Blocks.cs",
             "Root.Outer -> Root.One: Blocks.cs", "Root.Outer -> Root.Shared: Blocks.cs",
             "Root.Outer.Inner -> Root.Shared: Blocks.cs", "Root.Outer.Inner -> Root.Two: Blocks.cs"],
            EdgesOf([file, .. others.Select(Declaring)]));
    }

    [Fact]
    public void A_global_using_reaches_every_namespace_of_the_project()
    {
        var usings = Scanner.Scan("Usings.cs", "global using Root.Base;\nglobal using static Root.Base.Helpers;");

        Assert.Equal(["Root.A -> Root.Base: Usings.cs", "Root.B -> Root.Base: Usings.cs"],
            EdgesOf(usings, Declaring("Root.A"), Declaring("Root.B"), Declaring("Root.Base")));
    }
}

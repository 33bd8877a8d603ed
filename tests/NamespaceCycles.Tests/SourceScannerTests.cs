/*
 * Scans short pieces of source text, builds a graph of the namespaces under Root from them and
 * compares its edges as text. Declaring makes the files that the tested source may refer to, and
 * EdgesOf writes each edge with the files that cause it, so the expected lists also fix the order
 * and the blame.
 */
namespace NamespaceCycles.Tests;

public class SourceScannerTests
{
    private static readonly SourceScanner Scanner = new("Root");

    /// <summary>
    /// The file is named after its namespace, as in Root.B.cs, and holds no types unless some are
    /// passed.
    /// </summary>
    private static ScannedFile Declaring(string ns, string types = "") => Scanner.Scan(ns + ".cs", $"namespace {ns};\n{types}");

    private static List<string> EdgesOf(params ScannedFile[] files)
    {
        var graph = NamespaceGraph.Build("Root", files);
        // The position in Successors is also the index into Namespaces, which is how an edge gets
        // its two names.
        return graph.Successors.SelectMany((next, from) => next.Select(to =>
            $"{graph.Namespaces[from]} -> {graph.Namespaces[to]}: {string.Join(" ", graph.FilesOf(from, to))}")).ToList();
    }

    [Fact]
    public void Usings_of_every_form_and_qualified_names_count_but_comments_and_literals_do_not()
    {
        // Four quotes open the text because it contains a raw string with three.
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
        // Root.E and Root.F are declared as well, so their missing edges can only mean that
        // comments and literals were skipped.
        string[] others = ["Root.B", "Root.C", "Root.D", "Root.E", "Root.F", "Root.G", "Root.H", "Root.H.Deep"];

        // Root.G counts because it is code inside an interpolation, while the string nested beside
        // it does not. For Root.H.Deep.Call the longest declared namespace wins, so Root.H gets no
        // edge.
        Assert.Equal(
            ["Root.A -> Root.B: A.cs", "Root.A -> Root.C: A.cs", "Root.A -> Root.D: A.cs",
             "Root.A -> Root.G: A.cs", "Root.A -> Root.H.Deep: A.cs"],
            EdgesOf([a, .. others.Select(ns => Declaring(ns))]));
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

        // The using at the top reaches all three namespaces of the file. Root.One is named inside
        // Outer and counts for Outer alone, not for the nested Inner.
        Assert.Equal(
            ["Root.Later -> Root.Shared: Blocks.cs", "Root.Later -> Root.Three: Blocks.cs",
             "Root.Outer -> Root.One: Blocks.cs", "Root.Outer -> Root.Shared: Blocks.cs",
             "Root.Outer.Inner -> Root.Shared: Blocks.cs", "Root.Outer.Inner -> Root.Two: Blocks.cs"],
            EdgesOf([file, .. others.Select(ns => Declaring(ns))]));
    }

    [Fact]
    public void A_global_using_reaches_every_namespace_of_the_project()
    {
        var usings = Scanner.Scan("Usings.cs", "global using Root.Base;\nglobal using static Root.Base.Helpers;");

        // The blame falls on the file holding the global usings, the two directives give one edge
        // per namespace, and Root.Base gets none to itself.
        Assert.Equal(["Root.A -> Root.Base: Usings.cs", "Root.B -> Root.Base: Usings.cs"],
            EdgesOf(usings, Declaring("Root.A"), Declaring("Root.B"), Declaring("Root.Base")));
    }

    [Fact]
    public void Names_are_looked_up_from_their_namespace_outwards_and_count_only_when_they_reach_a_type()
    {
        var link = Scanner.Scan("Derby/Link/Handler.cs", """
            namespace Root.Derby.Link;
            class Handler
            {
                Game game;                        // a type of the enclosing namespace, by its plain name
                object m = Match.Rules.Default;   // a sibling namespace, then one of its types
                int n = Sound.Volume;             // a member: Volume is no top-level type of Root.Sound
                [Marked] int o;                   // an attribute, named without its suffix
                Handler self;                     // its own type
            }
            """);
        var derby = Declaring("Root.Derby", "public class Game { }");
        var match = Declaring("Root.Match", "public static class Rules { }");
        var sound = Declaring("Root.Sound", "public static class Mixer { public enum Volume { Low } }");
        var marks = Declaring("Root.Marks", "public class MarkedAttribute : System.Attribute { }");
        // Marked resolves to MarkedAttribute through the using here. The handler above has no such
        // using, so the same attribute gives it no edge.
        var user = Scanner.Scan("User.cs", "using Root.Marks;\nnamespace Root.User;\n[Marked] class U { Derby.Link.Handler h; }");

        // Root.Sound is missing because Volume is nested inside Mixer, so Sound.Volume reaches no
        // top-level type.
        Assert.Equal(
            ["Root.Derby.Link -> Root.Derby: Derby/Link/Handler.cs", "Root.Derby.Link -> Root.Match: Derby/Link/Handler.cs",
             "Root.User -> Root.Derby.Link: User.cs", "Root.User -> Root.Marks: User.cs"],
            EdgesOf(link, derby, match, sound, marks, user));
    }
}

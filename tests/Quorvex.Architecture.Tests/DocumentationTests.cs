/*
 * Reads the markdown pages and the folder tree from disk and compares the two. Everything starts
 * from Root, which FindRoot locates above the test binaries, so the tests need a checkout and not
 * just the built output. LinksOf turns a page's relative links into full paths for the link tests,
 * while the naming tests search the text of architecture.md for names in backticks. Each test
 * gathers all its misses first, so one failure lists them together.
 */
using System.Text.RegularExpressions;

namespace Quorvex.Architecture.Tests;

/// <summary>The documentation pages hang together: the map reaches every page and names every folder, and no link points nowhere.</summary>
public partial class DocumentationTests
{
    /// <summary>
    /// Must stay above Docs: static fields are initialised in textual order, and Docs is built from
    /// Root.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string Docs = Path.Combine(Root, "docs");

    [Fact]
    public void TheMap_LinksEveryPage()
    {
        // Full paths on both sides make links and files comparable. The comparison is ordinal, so
        // a link whose case differs from the file name counts as missing on every system.
        var linked = LinksOf(Path.Combine(Docs, "architecture.md")).ToHashSet(StringComparer.Ordinal);
        var pages = Directory.EnumerateFiles(Docs, "*.md", SearchOption.AllDirectories)
            .Where(p => Path.GetFileName(p) != "architecture.md");

        var unlinked = pages.Where(p => !linked.Contains(Path.GetFullPath(p))).Select(p => Path.GetRelativePath(Root, p)).Order().ToList();

        Assert.True(unlinked.Count == 0, "docs/architecture.md does not link: " + string.Join(", ", unlinked));
    }

    [Fact]
    public void EveryLinkBetweenPages_Resolves_AndTheReadmeLinksTheMap()
    {
        var files = Directory.EnumerateFiles(Docs, "*.md", SearchOption.AllDirectories).Append(Path.Combine(Root, "README.md"));
        // A link may point to a folder as well as a file. A miss reads as page -> target, both
        // relative to the root.
        var broken = files
            .SelectMany(f => LinksOf(f).Where(t => !File.Exists(t) && !Directory.Exists(t)).Select(t => $"{Path.GetRelativePath(Root, f)} -> {Path.GetRelativePath(Root, t)}"))
            .ToList();

        Assert.True(broken.Count == 0, "links to nothing: " + string.Join(", ", broken));
        Assert.Contains(Path.Combine(Docs, "architecture.md"), LinksOf(Path.Combine(Root, "README.md")));
    }

    [Theory]
    [InlineData("src/Quorvex.Engine")]
    [InlineData("src/Quorvex")]
    public void TheMap_NamesEveryFolderOfTheEngineAndTheFramework(string project)
    {
        var map = File.ReadAllText(Path.Combine(Docs, "architecture.md"));
        // Only the top folders are asked for, but a source file at any depth makes one count. The
        // build folders bin and obj are left out, since obj can hold generated C# files.
        var missing = Directory.EnumerateDirectories(Path.Combine(Root, project))
            .Where(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Any())
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj") && !map.Contains($"`{name}/`", StringComparison.Ordinal))
            .ToList();

        Assert.True(missing.Count == 0, $"docs/architecture.md does not name these folders of {project}: {string.Join(", ", missing)} (as `Folder/`, with its page)");
    }

    [Fact]
    public void TheMap_NamesEveryProject()
    {
        var map = File.ReadAllText(Path.Combine(Docs, "architecture.md"));
        // A project is a folder directly under one of these three that holds a csproj itself.
        // Backslashes become slashes, so on Windows tests\Quorvex.App.Tests is still looked up as
        // tests/Quorvex.App.Tests.
        var missing = new[] { "src", "tests", "bench" }
            .SelectMany(top => Directory.EnumerateDirectories(Path.Combine(Root, top)))
            .Where(folder => Directory.EnumerateFiles(folder, "*.csproj").Any())
            .Select(folder => Path.GetRelativePath(Root, folder).Replace('\\', '/'))
            .Where(project => !map.Contains($"`{project}`", StringComparison.Ordinal))
            .Order()
            .ToList();

        Assert.True(missing.Count == 0, "docs/architecture.md does not name these projects (as `top/Name`, with what they hold): " + string.Join(", ", missing));
    }

    /// <summary>Relative links of a markdown file, as full paths without their anchors.</summary>
    private static IEnumerable<string> LinksOf(string file)
        => Link().Matches(File.ReadAllText(file))
            .Select(m => m.Groups[1].Value)
            .Where(t => !t.Contains("://", StringComparison.Ordinal) && !t.StartsWith('#'))
            .Select(t => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, t.Split('#')[0])));

    private static string FindRoot()
    {
        // Climbs from the test binaries to the first folder holding the solution file, so it does
        // not depend on the working directory or the depth of the output folder.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvex.sln")))
                return folder.FullName;
        throw new InvalidOperationException("the tests run outside the repository: no Quorvex.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Captures the target between the parentheses, which may hold no space or closing parenthesis:
    /// [Loop](loop.md#order) gives loop.md#order, and LinksOf then cuts it to loop.md.
    /// </summary>
    [GeneratedRegex(@"\]\(([^)\s]+)\)")]
    private static partial Regex Link();
}

using System.Text.RegularExpressions;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game;

/// <summary>
/// The seams of the game (partial methods a caller calls and a later part fills in), read from the source.
/// A seam without its real body has one in a <c>&lt;Class&gt;.NotBuilt.cs</c> file of its owner's folder that
/// says so once per game. <see cref="StillNotBuilt"/> is the list of those seams: it shrinks as the game grows.
/// <see cref="StandIns"/> lists the ordinary members that stand in for a part not built (a made-up answer, a
/// step that does nothing) and say so through the same reporter.
/// </summary>
public class SeamTests
{
    private static readonly string[] StillNotBuilt =
    [
    ];

    private static readonly string[] StandIns =
    [
    ];

    [Fact]
    public void The_list_of_stand_ins_is_the_source_s()
    {
        var seams = SeamIndex.Read();
        var wrong = StandIns.Where(n => !seams.StandIns.Contains(n)).Select(n => $"{n} is on the list but no longer says it is not built: take it off the list")
            .Concat(seams.StandIns.Where(n => !StandIns.Contains(n)).Select(n => $"{n} says it is not built and is not on the list: list it here"))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void The_list_of_seams_not_built_is_the_source_s()
    {
        var seams = SeamIndex.Read();
        var wrong = new List<string>();
        foreach (var name in StillNotBuilt)
        {
            if (!seams.Declared.Contains(name)) wrong.Add($"{name} is on the list but no longer declared: take it off the list");
            else if (seams.RealBodies.ContainsKey(name)) wrong.Add($"{name} is built ({seams.RealBodies[name]}): take it off the list and out of its NotBuilt file");
        }
        foreach (var name in seams.Declared.Where(n => !seams.RealBodies.ContainsKey(n) && !StillNotBuilt.Contains(n)))
            wrong.Add($"{name} has no body and is not on the list: give it one in a NotBuilt file of its owner's folder and list it here");
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void Every_seam_not_built_has_a_body_that_says_so()
    {
        var seams = SeamIndex.Read();
        var silent = seams.Declared
            .Where(n => !seams.RealBodies.ContainsKey(n))
            .Where(n => !seams.NotBuiltBodies.TryGetValue(n, out var body) || !body.Contains($"NotBuilt(nameof({n.Split('.')[1]}))", StringComparison.Ordinal))
            .ToList();
        Assert.True(silent.Count == 0, "seams that would pass unnoticed: " + string.Join(", ", silent));
    }

    /// <summary>The partial methods of the game's source, by class and name.</summary>
    private sealed class SeamIndex
    {
        private static readonly Regex ClassHead = new(@"\bpartial\s+(?:class|struct|record)\s+(\w+)", RegexOptions.Compiled);
        private static readonly Regex Seam = new(@"\bpartial\s+void\s+(\w+)\s*\([^)]*\)\s*(;|\{|=>)([^\n]*)", RegexOptions.Compiled);
        private static readonly Regex LineComment = new(@"//[^\n]*", RegexOptions.Compiled);
        private static readonly Regex AnyClassHead = new(@"\b(?:class|struct|record)\s+(\w+)", RegexOptions.Compiled);
        private static readonly Regex Reported = new(@"\bNotBuilt\(nameof\((\w+)\)\)", RegexOptions.Compiled);

        public HashSet<string> Declared { get; } = new(StringComparer.Ordinal);
        /// <summary>Seam to the file that builds it.</summary>
        public Dictionary<string, string> RealBodies { get; } = new(StringComparer.Ordinal);
        /// <summary>Seam to the line of its stand-in body.</summary>
        public Dictionary<string, string> NotBuiltBodies { get; } = new(StringComparer.Ordinal);
        /// <summary>The members other than seams that report themselves not built.</summary>
        public HashSet<string> StandIns { get; } = new(StringComparer.Ordinal);

        public static SeamIndex Read()
        {
            var root = RepositoryFiles.PathOf("src/Game");
            var index = new SeamIndex();
            foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
                index.Add(relative, LineComment.Replace(File.ReadAllText(file), ""));
            }
            Assert.True(index.Declared.Count > 0, "no seam was found under " + root);
            return index;
        }

        private void Add(string file, string text)
        {
            var heads = ClassHead.Matches(text);
            foreach (Match m in Seam.Matches(text))
            {
                var owner = heads.LastOrDefault(h => h.Index < m.Index)?.Groups[1].Value ?? "?";
                var name = owner + "." + m.Groups[1].Value;
                if (m.Groups[2].Value == ";") Declared.Add(name);
                else if (Path.GetFileName(file).EndsWith(".NotBuilt.cs", StringComparison.Ordinal)) NotBuiltBodies[name] = m.Value;
                else RealBodies[name] = file;
            }
            var classes = AnyClassHead.Matches(text);
            foreach (Match m in Reported.Matches(text))
            {
                var owner = classes.LastOrDefault(h => h.Index < m.Index)?.Groups[1].Value ?? "?";
                var name = owner + "." + m.Groups[1].Value;
                if (!Seam.Matches(text).Any(s => s.Index < m.Index && m.Index < s.Index + s.Length)) StandIns.Add(name);
            }
        }
    }
}

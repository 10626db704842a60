using System.Text;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// How many nodes of each kind a peer holds, counted by where they hang: the names from their tree's root down, with each
/// node's component types. Two taken at home after two rounds name whatever the second round left behind, and whose it is.
/// </summary>
internal sealed class Census
{
    private const int WorstShown = 12;

    private readonly Dictionary<string, int> counts;

    private Census(Dictionary<string, int> counts) => this.counts = counts;

    public static Census Of(Peer peer) => peer.Get(() =>
    {
        Dictionary<string, int> counts = [];
        foreach (Node root in Scenes.Roots)
            Count(root, "", counts);
        return new Census(counts);
    });

    /// <summary>The kinds of node that are more numerous here than in the earlier census, the most grown first.</summary>
    public string GrowthSince(Census earlier)
    {
        var grown = counts
            .Select(kind => (kind.Key, Added: kind.Value - earlier.counts.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.Added != 0)
            .OrderByDescending(kind => Math.Abs(kind.Added))
            .ToArray();
        if (grown.Length == 0)
            return "no kind of node grew or shrank";

        var text = new StringBuilder($"{grown.Sum(kind => kind.Added):+#;-#;0} nodes:");
        foreach ((string where, int added) in grown.Take(WorstShown))
            text.Append($"\n    {added:+#;-#} {where}");
        if (grown.Length > WorstShown)
            text.Append($"\n    and {grown.Length - WorstShown} more kinds");
        return text.ToString();
    }

    private static void Count(Node node, string above, Dictionary<string, int> counts)
    {
        string path = above.Length == 0 ? node.Name : $"{above}/{node.Name}";
        string kind = node.Components.Length == 0
            ? path
            : $"{path} [{string.Join(", ", node.Components.ToArray().Select(component => component.GetType().Name))}]";
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
        foreach (Node child in node.Children)
            Count(child, path, counts);
    }
}

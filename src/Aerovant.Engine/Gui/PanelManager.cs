namespace Aerovant.Engine;

/// <summary>Shows one of the panels below its node at a time.</summary>
public sealed class PanelManager : Component
{
    public Panel? Current { get; private set; }

    public string? CurrentName => Current.OrNull()?.Node.Name;

    public IEnumerable<Panel> Panels => Node.GetAllInChildren<Panel>(includeInactive: true);

    /// <summary>
    /// Deactivates the current panel and activates the named one. A panel may call this as it comes or goes:
    /// the last call wins.
    /// </summary>
    public void BringIn(string name)
    {
        if (Panels.FirstOrDefault(panel => panel.Node.Name == name) is not { } incoming)
        {
            Log.Warning($"There is no panel named \"{name}\".");
            return;
        }

        var outgoing = Current;
        Current = incoming;
        if (outgoing != incoming)
            outgoing.OrNull()?.Node.SetActive(false);

        if (Current == incoming)
            incoming.Node.SetActive(true);
    }
}

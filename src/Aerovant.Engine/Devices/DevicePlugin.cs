namespace Aerovant.Engine;

/// <summary>Stands in for a plug-in of a mobile system, which a desk does not have: it only keeps note of what it was asked.</summary>
public sealed class DevicePlugin
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    public void Call(string method) => calls.Add(method);
}

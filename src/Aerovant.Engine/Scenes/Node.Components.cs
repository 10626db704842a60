namespace Aerovant.Engine;

// Adding components and finding them, by class or by interface.
public sealed partial class Node
{
    // Replaced rather than changed, so that callbacks can add and remove components during a walk.
    private Component[] components = [];

    // Most of the parts that a body carries have nothing that hears of their moves, and a move need not look at them.
    private bool hearsPoses;

    /// <summary>Whether a component of the node hears of overlaps with triggers: few do, and touches pass the rest by.</summary>
    internal bool HearsTriggers { get; private set; }

    /// <summary>Whether a component of the node hears of solid touches.</summary>
    internal bool HearsContacts { get; private set; }

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active node its creation and enable callbacks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        hearsPoses |= HearsPoses(component);
        HearsTriggers |= component is ITriggerListener;
        HearsContacts |= component is IContactListener;
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found && !component.IsDestroyed)
                return found;
        }

        return null;
    }

    /// <summary>The component that the node's template is known to give it.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T[] GetAll<T>() where T : class => IsDestroyed ? [] : [.. components.OfType<T>()];

    /// <summary>The first match on this node or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (Node child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        IsDestroyed ? [] : [.. Tree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first match on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Remove(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        hearsPoses = Array.Exists(components, HearsPoses);
        HearsTriggers = Array.Exists(components, static other => other is ITriggerListener);
        HearsContacts = Array.Exists(components, static other => other is IContactListener);
    }

    private static bool HearsPoses(Component component) => (component.Overrides & Overrides.OnPoseChanged) != 0;
}

/*
 * Finds out by reflection which recurring callbacks a component type overrides, and keeps one list
 * of components for each kind that is called in turn. Enlisting puts a component on the lists it
 * needs; stopping only raises a shared counter, and each list drops its stopped members at its
 * next run. A run starts the newcomers first, then tidies and sorts its list, then makes the
 * calls.
 */
using System.Reflection;

namespace Aerovant.Engine;

/// <summary>The recurring callbacks that a component type overrides; the others cost it nothing.</summary>
[Flags]
internal enum Overrides
{
    /// <summary>
    /// Each name below must match its method on Component letter for letter, because the lookup
    /// goes by the name's text.
    /// </summary>
    None = 0,
    OnFixedStep = 1,
    OnUpdate = 2,
    OnLateUpdate = 4,
    OnGui = 8,
    OnPoseChanged = 16,
}

/// <summary>Calls the running components, by their execution order and then in the order they first ran.</summary>
internal sealed class Callbacks(Overrides kind, Action<Component> call)
{
    public static readonly Callbacks FixedStep = new(Overrides.OnFixedStep, Component.CallFixedStep);
    public static readonly Callbacks Update = new(Overrides.OnUpdate, Component.CallUpdate);
    public static readonly Callbacks LateUpdate = new(Overrides.OnLateUpdate, Component.CallLateUpdate);
    public static readonly Callbacks Gui = new(Overrides.OnGui, Component.CallGui);

    /// <summary>
    /// Must stand below the four lists: static fields are initialised in the order they are
    /// written, and earlier this would collect nulls.
    /// </summary>
    private static readonly Callbacks[] All = [FixedStep, Update, LateUpdate, Gui];
    private static readonly Dictionary<Type, Overrides> OverridesByType = [];
    private static readonly List<Component> Newcomers = [];
    private static readonly Comparison<Component> ByTurn = (a, b) => a.Turn.CompareTo(b.Turn);

    /// <summary>How many times a component has stopped running; a list with none stopped since it last looked has none to drop.</summary>
    private static long stops;

    private readonly List<Component> members = [];
    private long stopsSeen;
    private bool unsorted;

    public static Overrides OverriddenBy(Type type)
    {
        // Content may be built on worker threads.
        lock (OverridesByType)
        {
            if (!OverridesByType.TryGetValue(type, out Overrides found))
            {
                OverridesByType[type] = found = Enum.GetValues<Overrides>()
                    .Where(kind => IsOverridden(type, kind.ToString()))
                    .Aggregate(Overrides.None, (all, kind) => all | kind);
            }

            return found;
        }
    }

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Newcomers.Add(component);
        foreach (Callbacks list in All)
            list.Add(component);
    }

    /// <summary>Gives the first-frame callback to everything enabled since the last call, and to what that enables.</summary>
    public static void StartNewcomers()
    {
        // Starting a component may enable others, which land in the emptied list and form the next
        // batch; hence the copy and the loop.
        while (Newcomers.Count > 0)
        {
            Component[] batch = [.. Newcomers];
            Newcomers.Clear();
            Array.Sort(batch, ByTurn);
            foreach (Component component in batch)
                component.EnsureStarted();
        }
    }

    public static void NoteStopped() => stops++;

    public static void Reset()
    {
        Newcomers.Clear();
        foreach (Callbacks list in All)
            list.members.Clear();
    }

    public void Run()
    {
        StartNewcomers();
        DropStopped();
        if (unsorted)
            members.Sort(ByTurn);
        unsorted = false;

        // The count is fixed beforehand, so a component enlisted by one of these calls waits for
        // the next run. One stopped by them is still in the list, so IsRunning is checked at its
        // turn.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { IsRunning: true, HasStarted: true } component)
                Log.Guard(component, call);
        }
    }

    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } found
        && found.DeclaringType != typeof(Component);

    private void Add(Component component)
    {
        // Listed keeps a component from entering a list twice. With overrides 2 | 8 = 10 and
        // Listed 2, the update list gets 10 & ~2 & 2 = 0 and returns, while the GUI list gets 8
        // and adds it.
        if ((component.Overrides & ~component.Listed & kind) == 0)
            return;

        component.Listed |= kind;
        members.Add(component);
        unsorted = true;
    }

    private void DropStopped()
    {
        if (stopsSeen == stops)
            return;

        stopsSeen = stops;
        int kept = 0;
        // Closes the gaps in place and keeps the order, so no new sort is needed. With the middle
        // of three stopped, the third moves to index 1, kept ends at 2 and one entry is cut off.
        // Clearing the Listed bit lets the component enlist again later.
        for (int i = 0; i < members.Count; i++)
        {
            Component member = members[i];
            if (!member.IsRunning)
                member.Listed &= ~kind;
            else if (kept++ != i)
                members[kept - 1] = member;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}

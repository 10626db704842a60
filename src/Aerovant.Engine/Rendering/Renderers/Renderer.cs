namespace Aerovant.Engine;

/// <summary>A component that is drawn with a material for as long as it runs.</summary>
public abstract class Renderer : Component
{
    private static readonly Material Plain = new("Plain");
    private static readonly List<Renderer> running = [];

    private Material material = Plain;
    private bool ownsMaterial;
    private int slot = -1;

    static Renderer() => GameLoop.Resetting += running.Clear;

    /// <summary>Every enabled renderer of an active object, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Running => running;

    /// <summary>The material in use, which other renderers may be using too.</summary>
    public Material SharedMaterial
    {
        get => material;
        set => (material, ownsMaterial) = (value, false);
    }

    /// <summary>A material that is this renderer's alone: the first read makes a copy of the shared one.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
                (material, ownsMaterial) = (material.Copy($"{material.Name} (Instance)"), true);

            return material;
        }
        set => SharedMaterial = value;
    }

    protected override void OnEnable()
    {
        slot = running.Count;
        running.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot < 0 || slot >= running.Count || running[slot] != this)
            return;

        Renderer last = running[^1];
        running[slot] = last;
        last.slot = slot;
        running.RemoveAt(running.Count - 1);
        slot = -1;
    }
}

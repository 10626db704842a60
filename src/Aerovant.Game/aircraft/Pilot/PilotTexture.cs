namespace Aerovant.Game;

/// <summary>Dresses a pilot model as friend or enemy. A fresh model's own materials are the enemy's look.</summary>
public sealed class PilotTexture : Component
{
    public bool isMan;
    public Renderer head = null!;
    public Renderer body = null!;

    public bool isFriend
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            string side = value ? "friend" : "enemy";
            head.Material.Texture = Assets.Load<Texture>($"pilotman{side}");
            body.Material.Texture = Assets.Load<Texture>($"pilot{(isMan ? "man" : "woman")}{side}");
        }
    }
}

namespace Aerovant.Game;

/// <summary>Enters its object in the battle scene's registry, under the object's own name.</summary>
public sealed class AddMyself : Component
{
    protected override void OnCreate()
    {
        if (MyGameManager.HasInstance)
            MyGameManager.Instance().baseSceneManager?.AddObject(Node.Name, Node);
    }
}

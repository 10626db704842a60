/*
 * Searches the scenes on each call and keeps no result here, so callers in frequent code should
 * hold on to what they get; both answers may be null.
 */
namespace Aerovant.Game;

public partial class MyGameManager : Component
{
    public static MyGameManager? Instance() => Scenes.FindComponent<MyGameManager>();

    public SetScreen? getSetScreen() => Scenes.FindComponent<SetScreen>();
}

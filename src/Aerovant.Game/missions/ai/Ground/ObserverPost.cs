namespace Aerovant.Game;

/// <summary>Where the observer's camera is.</summary>
public enum ObserverPost
{
    Free = 0,
    Artillery = 55,
    Shell = 66,
    Bombing = 88,
    First = 99,
    Second = 100,
    Third = 110,
    TopView = 120,
}

namespace Aerovant.Game;

/// <summary>The argument of the connection and login events: values by name.</summary>
public sealed class BaseEvent
{
    public const string SuccessKey = "success";
    public const string ErrorKey = "errorMessage";

    public Dictionary<string, object?> Params { get; } = [];

    /// <summary>Whether the event says so; one that is silent on the matter has not failed.</summary>
    public bool Failed => Params.GetValueOrDefault(SuccessKey) is false;

    public string ErrorMessage => Text(ErrorKey);

    public static BaseEvent Success() => new() { Params = { [SuccessKey] = true } };

    public static BaseEvent Failure(string message) => new() { Params = { [SuccessKey] = false, [ErrorKey] = message } };

    public string Text(string key) => Params.GetValueOrDefault(key)?.ToString() ?? "";
}

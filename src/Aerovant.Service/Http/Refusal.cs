using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Service;

/// <summary>Ends an operation, undoes its changes and tells the caller why. The screens know the short codes.</summary>
internal sealed class Refusal(string message) : Exception(message)
{
    public const string NotFound = "NF";
    public const string Taken = "taken";
    public const string Already = "already";
    public const string Full = "full";

    /// <summary>No host could be started for a new room.</summary>
    public const string NoHost = "nohost";
    public const string TooSoon = "wait";
    public const string TooLong = "long";
    public const string NotAllowed = "You are not allowed to do that.";

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw new Refusal(message);
    }
}

namespace Aerovant.Netcode;

/// <summary>
/// Makes a partial property of a <see cref="NetBehaviour"/> part of its replicated state. It may be any unmanaged type, a string
/// (of at most 16 characters), a <see cref="NetObject"/>, a behaviour, or a get-only <see cref="NetArray{T}"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NetworkedAttribute : Attribute
{
    /// <summary>The number of elements, for an array.</summary>
    public int Length { get; set; }
}

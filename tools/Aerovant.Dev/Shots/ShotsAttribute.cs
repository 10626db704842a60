namespace Aerovant.Dev;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, sets something up in a fresh engine and photographs it.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotsAttribute : Attribute;

namespace AerovantLibrary.Requests;

/// <summary>The answer of an operation that returns no data.</summary>
public class OkRequest : ActionReply<OkRequest>;

namespace AerovantLibrary.Requests;

/// <summary>A refusal and nothing else.</summary>
public class ErrorRequest : ActionReply<ErrorRequest>;

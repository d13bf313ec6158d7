namespace Orvin.Engine;

/// <summary>What a server says before the body.</summary>
/// <param name="Status">The status code.</param>
/// <param name="ContentLength">The length of the body, when the server names it.</param>
/// <param name="RangeStart">Where in the whole resource a partial body begins.</param>
/// <param name="WholeLength">The length of the resource that a partial body is cut from, when the server names it.</param>
public sealed record HttpReply(int Status, long? ContentLength, long? RangeStart, long? WholeLength);

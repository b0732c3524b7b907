namespace Orvane.SaveTools;

/// <summary>
/// One file of a group written together (<see cref="FileUtils.WriteAllOrNoneAsync"/>): its path, and the making of its bytes,
/// which runs on the writer thread and must not reach the game.
/// </summary>
/// <param name="Landed">Called on the writer thread once the file is on the disk, before the next write begins.</param>
public sealed record FileWrite(string RelativePath, Func<byte[]> Bytes, Action? Landed = null);

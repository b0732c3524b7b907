namespace Orvane.SaveTools;

/// <summary>A buffer as long as the ciphertext, whose first <paramref name="ByteCount"/> bytes are the plaintext.</summary>
public readonly record struct DecipheredData(byte[] Data, int ByteCount);

/*
 * Pairs a clip with the name that a group files it under.
 */
using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime;

public sealed record AudioClipData(string Name, AudioClip AudioClip);

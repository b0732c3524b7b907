/*
 * Holds a contest and its character picture as a pair: Reset goes through Set with two nulls, so
 * no picture of an earlier contest stays behind.
 */
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Generic;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The contest last opened in the menu.</summary>
public sealed class ContestDataRadio : IResettable
{
    public PartialContestData? Contest { get; set; }
    public IPicture? CharacterSprite { get; set; }

    public void Set(PartialContestData? contest, IPicture? characterSprite) =>
        (Contest, CharacterSprite) = (contest, characterSprite);

    public void Reset() => Set(null, null);
}

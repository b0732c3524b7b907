namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>What questions and answers share: a text and its feedbacks. Two of the same class and id are equal.</summary>
public class MoleculeMetaData : IEquatable<MoleculeMetaData>, IDisposable
{
    public string Id { get; init; } = "";
    public AtomMetaData InitialText { get; init; } = new();
    public AtomMetaData GlobalFeedbackText { get; init; } = new();
    public AtomMetaData? GoodFeedbackText { get; init; } = new();
    public AtomMetaData? NeutralFeedbackText { get; init; } = new();
    public AtomMetaData? BadFeedbackText { get; init; } = new();

    public bool ContainsFeedback => Feedbacks.Any(atom => atom is { IsEmpty: false });

    private AtomMetaData?[] Feedbacks => [GlobalFeedbackText, GoodFeedbackText, NeutralFeedbackText, BadFeedbackText];

    public static bool operator ==(MoleculeMetaData? left, MoleculeMetaData? right) => Equals(left, right);

    public static bool operator !=(MoleculeMetaData? left, MoleculeMetaData? right) => !Equals(left, right);

    /// <summary>A blank specific feedback falls back on the global one, and an empty global one on the initial text.</summary>
    public AtomMetaData GetData(AtomType type) => type switch
    {
        AtomType.GlobalFeedback => GetGlobalFeedback(),
        AtomType.GoodFeedback => OrGlobalFeedback(GoodFeedbackText),
        AtomType.MediumFeedback => OrGlobalFeedback(NeutralFeedbackText),
        AtomType.BadFeedback => OrGlobalFeedback(BadFeedbackText),
        _ => InitialText,
    };

    public AtomMetaData GetGlobalFeedback() => GlobalFeedbackText.IsEmpty ? InitialText : GlobalFeedbackText;

    /// <summary>Compares the ids alone, so unlike the other forms it can match a question with an answer.</summary>
    public bool Equals(MoleculeMetaData? other) => other is not null && Id == other.Id;

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((MoleculeMetaData)obj);

    public override int GetHashCode() => Id.GetHashCode();

    /// <summary>Destroys the textures. The texts stay readable.</summary>
    public virtual void Dispose()
    {
        InitialText.Dispose();
        foreach (var atom in Feedbacks)
            atom?.Dispose();
    }

    private AtomMetaData OrGlobalFeedback(AtomMetaData? atom) => atom is { IsBlank: false } ? atom : GetGlobalFeedback();
}

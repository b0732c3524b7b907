namespace Orvane.Tavrenic.Data.Save;

/// <summary>A question or an answer: one atom for each part that can be shown. Only questions have the last three.</summary>
public class SaveMoleculeData
{
    public string Id = "";
    public SaveAtomMetaData InitialText = new();
    public SaveAtomMetaData GlobalFeedbackText = new();
    public SaveAtomMetaData? GoodFeedbackText;
    public SaveAtomMetaData? NeutralFeedbackText;
    public SaveAtomMetaData? BadFeedbackText;
}

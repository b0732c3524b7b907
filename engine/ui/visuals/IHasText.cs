namespace Orvane.Engine.Ui;

/// <summary>A visual that shows words, by which the headless player finds its way as a reader would.</summary>
public interface IHasText
{
    string ShownText { get; }
}

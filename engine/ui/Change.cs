namespace Orvane.Engine.Ui;

public static class Change
{
    /// <summary>Stores the value and tells whether it differs: writing what is already there must not cost a redraw.</summary>
    public static bool Apply<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        return true;
    }
}

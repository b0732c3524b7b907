namespace Orvane.Tavrenic.Generic;

public interface IResettable
{
    /// <summary>Goes back to the state it was created in.</summary>
    void Reset();
}

using Orvane.LaTex.Mathjax;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>Keeps a pool of typesetting pages for the whole run.</summary>
public sealed class MathjaxRadio(MathjaxControllerQueue controllers)
{
    private readonly MathjaxControllerQueue _controllers = controllers;

    public MathjaxControllerQueue Controllers => _controllers;
}

namespace Orvane.LaTex.Mathjax;

/// <summary>
/// A size query of the maths page ended with no reply, cancelled or with its page gone, so the size was taken as 0 by 0.
/// A display that stops measuring on its way out causes it in the ordinary course of a game.
/// </summary>
public sealed class SizeQueryUnansweredException() : Exception("The maths page was not waited for, so its size is unknown.");

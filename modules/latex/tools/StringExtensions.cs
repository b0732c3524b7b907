using System.Text;

namespace Orvane.LaTex.Tools;

public static class StringExtensions
{
    /// <summary>The form in which a text travels to the page.</summary>
    public static string ToWebViewString(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}

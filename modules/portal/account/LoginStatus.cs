/*
 * Turns the role's text into a StatusType by comparing upper-case names, so the enum's names must
 * match the portal's words.
 */
namespace Orvane.Portal;

public enum StatusType
{
    STUDENT,
    TEACHER,
    ADMIN,
    DEVELOPER,
}

/// <summary>The user's role. One that is absent or unknown reads as a student's.</summary>
public sealed class LoginStatus(string name, string id) : LoginInformation<string>(name, id)
{
    public StatusType GetStatusTypeValue => TryGetStatusTypeValue(out var status) ? status : StatusType.STUDENT;

    public bool TryGetStatusTypeValue(out StatusType status)
    {
        // With no match this yields STUDENT, the zero value, so the name is checked again:
        // "teacher" gives TEACHER and true, an absent role STUDENT and false.
        status = Enum.GetValues<StatusType>().FirstOrDefault(IsNamed);
        return IsNamed(status);
    }

    public override string ToString() => Get?.ToUpperInvariant() ?? "";

    private bool IsNamed(StatusType status) => status.ToString() == ToString();
}

/*
 * Sorts the activities related to a statement by their relation to it.
 */
namespace Orvane.XAPI;

public sealed class ContextActivities
{
    public List<Activity>? parent { get; set; }
    public List<Activity>? grouping { get; set; }
    public List<Activity>? category { get; set; }
    public List<Activity>? other { get; set; }

    public ContextActivities DeepClone() =>
        new() { parent = Clone(parent), grouping = Clone(grouping), category = Clone(category), other = Clone(other) };

    /// <summary>
    /// A null list stays null and an empty one stays empty, but an entry must not be null.
    /// </summary>
    private static List<Activity>? Clone(List<Activity>? activities) => activities?.ConvertAll(activity => activity.DeepClone());
}

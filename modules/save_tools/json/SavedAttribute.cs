namespace Orvane.SaveTools;

/// <summary>Has <see cref="RecordJson"/> save a field that is not public, under the field's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

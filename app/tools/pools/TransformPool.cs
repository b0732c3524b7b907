namespace Orvane.Tavrenic.Tools;

/// <summary>A pool of plain objects, known by their boxes. A new copy has no parent.</summary>
public sealed class TransformPool(Template original) : BasePool<Box, Template>(original)
{
    protected override Box CreateClone(Template original) => original.Create().Box;

    protected override void GetClone(Box clone) => clone.Object.SetActive(true);

    protected override void ReturnClone(Box clone) => clone.Object.SetActive(false);
}

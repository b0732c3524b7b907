/*
 * Adapts the generic pool to address rows: the base class keeps the stack of idle rows, and the
 * overrides create a row, switch it on when it is reused and switch it off when it comes back. The
 * sealed subclasses fix the address type, giving the radios a concrete pool type to name.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Tools;

public class AddressViewPool<TAddress>(Template<BaseAddressView<TAddress>> original)
    : BasePool<BaseAddressView<TAddress>, Template<BaseAddressView<TAddress>>>(original) where TAddress : struct
{
    /// <summary>
    /// No container is passed, so placing a new row is up to the caller.
    /// </summary>
    protected override BaseAddressView<TAddress> CreateClone(Template<BaseAddressView<TAddress>> original) => original.Create();

    protected override void GetClone(BaseAddressView<TAddress> clone) => clone.Object.SetActive(true);

    protected override void ReturnClone(BaseAddressView<TAddress> clone) => clone.Object.SetActive(false);
}

public sealed class YearViewPool(Template<BaseAddressView<YearAddress>> original) : AddressViewPool<YearAddress>(original);

public sealed class UeViewPool(Template<BaseAddressView<UeAddress>> original) : AddressViewPool<UeAddress>(original);

public sealed class ChapterViewPool(Template<BaseAddressView<ChapterAddress>> original)
    : AddressViewPool<ChapterAddress>(original);

/*
 * Runs the shared stacking of LinearLayout along the X axis.
 */
namespace DressUp.Engine;

public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsHorizontal => true;
}

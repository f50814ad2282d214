/*
 * Supplies only the axis choice; the layout work is inherited from LinearLayout.
 */
namespace DressUp.Engine;

public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsHorizontal => false;
}

using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>A cell of an orders list: an icon and a number as plain text.</summary>
public abstract class IconNumberCell : Behaviour
{
    /// <summary>The cell's icon.</summary>
    [SerializeField] private Image _icon = null!;
    /// <summary>The number.</summary>
    [SerializeField] private Label _label = null!;

    public Label Label => _label;

    public void Setup(Image icon, Label label)
    {
        _icon = icon;
        _label = label;
    }

    public void SetIcon(string sprite) => ShopIconColors.Paint(_icon, sprite);

    protected void SetText(string text) => _label.Text = text;

    protected static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}

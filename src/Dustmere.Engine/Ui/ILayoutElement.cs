namespace Dustmere.Engine.Ui;

/// <summary>A widget that knows the size its content wants, for layouts and size fitters.</summary>
public interface ILayoutElement
{
    /// <summary>The width the content wants, in the widget's units.</summary>
    float PreferredWidth { get; }

    /// <summary>The height the content wants at the widget's current width.</summary>
    float PreferredHeight { get; }
}

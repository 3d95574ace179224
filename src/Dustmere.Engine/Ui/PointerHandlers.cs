namespace Dustmere.Engine.Ui;

/// <summary>A component told when the pointer comes over its object or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the object.</summary>
    void OnPointerEnter(PointerEventData pointer);
}

/// <summary>A component told when the pointer leaves its object and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the object.</summary>
    void OnPointerExit(PointerEventData pointer);
}

/// <summary>A component told when the primary button goes down over it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The primary button went down over the object.</summary>
    void OnPointerDown(PointerEventData pointer);
}

/// <summary>A component told when the primary button, pressed over it, goes up (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    /// <summary>The primary button went up after going down over the object.</summary>
    void OnPointerUp(PointerEventData pointer);
}

/// <summary>A component told of a click: the button went down and up over the same object.</summary>
public interface IPointerClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>A component told, every frame while the button pressed over it stays down, where the pointer is.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved (or stayed) while the button pressed over the object is held.</summary>
    void OnDrag(PointerEventData pointer);
}

/// <summary>A component told when the wheel turns over it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the object.</summary>
    void OnScroll(PointerEventData pointer);
}

/// <summary>A selected component told when Enter is pressed.</summary>
public interface ISubmitHandler
{
    /// <summary>Enter was pressed while the object was selected.</summary>
    void OnSubmit();
}

/// <summary>A selected component told when Escape is pressed.</summary>
public interface ICancelHandler
{
    /// <summary>Escape was pressed while the object was selected.</summary>
    void OnCancel();
}

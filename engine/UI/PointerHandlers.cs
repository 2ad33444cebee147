namespace Pinwood.Engine;

// The UI pointer events. Each goes to the nearest object, from the touched graphic up its parents, that has
// a component listening for it.

/// <summary>The pointer went down on the element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>The pointer that went down on the element came up (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Down and up on the same element without a drag between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>The pointer moved onto the element.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }

/// <summary>The pointer moved off the element (or left it when lifted).</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>A press landed on a draggable element; it may begin a drag.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

/// <summary>The press moved far enough to be a drag.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>The dragging pointer moved; the object needs this interface to take drags at all.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>The mouse wheel turned over the element; <see cref="PointerEventData.ScrollDelta"/> holds the notches.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>The selected element lost the selection (a press elsewhere): text fields end editing.</summary>
public interface IDeselectHandler { void OnDeselect(); }

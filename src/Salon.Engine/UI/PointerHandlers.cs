namespace Salon.Engine.UI;

/// <summary>Receives the press that began on this node or a child.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>Receives the release of a press that went down on this node or a child.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Receives a release over the same node the press began on.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

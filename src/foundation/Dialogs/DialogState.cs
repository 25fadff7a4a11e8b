namespace Fennoway;

public enum DialogState { OPEN, OPENING, CLOSED, CLOSING }

namespace Game;

/// <summary>
/// The workshop kinds of the production screen; the Cook table's recipe kind and the Build table's workshop kind
/// carry the same numbers. 8, 9 and 14 are no workshop.
/// </summary>
public enum WindowType
{
    DL = 3,
    LRXW = 7,
    GJT = 10,
    YWS = 11,
    YLFSS = 12,
    PRT = 13,
    ZZH = 15,
    PYS = 16,
    WQK = 17,
    ZBK = 18,
    XLY = 19,
}

namespace Game;

/// <summary>The camp's warehouse; for now a titled panel that closes.</summary>
public class WarehouseWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}

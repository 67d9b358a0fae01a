namespace Game;

/// <summary>
/// The costs of recipes, counted and paid as the automatic-production tick counts and pays them: the camp's people
/// are its idle natives and are taken (they leave the population too), other colony resources come from their
/// store, goods are carried and stored of every kind.
/// </summary>
public sealed class RecipeCostCells : CostCells
{
    public override int Held(string id) => GameManager.Instance.RecipeHeld(id);

    public override void Pay(CostCell cell)
    {
        if (cell.Count > 0) GameManager.Instance.PayRecipe(cell.Id, cell.Count);
    }
}

namespace VelvetAce.Harness;

public partial class TestStage
{
    public IEnumerable<string> Texts => [];
}

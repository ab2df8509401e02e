namespace LevelLab;

public static class GenerateCommand
{
    public static int Run(LabOptions o) => throw new LabException("generate: not built yet");
}

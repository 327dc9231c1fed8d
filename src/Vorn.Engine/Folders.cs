// Keeps the namespaces known while their folders are still empty.
namespace Vorn.Engine.Graphics
{
    internal static class Folder;
}
namespace Vorn.Engine.Physics
{
    internal static class Folder;
}
namespace Vorn.Engine.UI
{
    internal static class Folder;
}

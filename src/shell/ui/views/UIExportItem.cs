namespace Orvin.UI;

/// <summary>Marks an element of a template with the name under which it is to be indexed. It does nothing itself.</summary>
public class UIExportItem : ScriptedBehaviour
{
    public string FieldName = "";
}

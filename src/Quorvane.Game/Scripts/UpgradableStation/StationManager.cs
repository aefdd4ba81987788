namespace Quorvane.Game;

/// <summary>One upgrade slot of a conveyer or parking lot.</summary>
public class StationLevel
{
    public string m_name;
    public string m_description;
    /// <summary>Conveyer the slot belongs to (also for that conveyer's parking lot); 0 in the templates.</summary>
    public int m_levelIndex;
    /// <summary>Price of the next level before the discount.</summary>
    public BigDouble m_cost;
    public int m_currentLevel;
    public float m_costMultiplier;
    /// <summary>Price factor; the player pays m_cost × discount.</summary>
    public float discount;
    /// <summary>Highest level; 0 or less means no maximum.</summary>
    public int m_maxLevel;

    public StationLevel(string name, string description, BigDouble cost, float costMultiplier, int currentLevel, int maxLevel, int levelIndex)
    {
        m_name = name;
        m_description = description;
        m_cost = cost;
        m_costMultiplier = costMultiplier;
        m_currentLevel = currentLevel;
        m_maxLevel = maxLevel;
        m_levelIndex = levelIndex;
        discount = 1f;
    }

    /// <summary>Raises the level by one. The maximum is the caller's to respect (see CheckLevel).</summary>
    public void UpgradeLevel()
    {
        m_currentLevel += 1;
        m_cost *= m_costMultiplier;
    }

    /// <summary>True while one more level may be bought.</summary>
    public bool CheckLevel() => m_maxLevel <= 0 || m_currentLevel < m_maxLevel;
}

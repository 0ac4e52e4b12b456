namespace DinoDeck.Content;

/// <summary>The silhouette family of a dinosaur; the card art and the 3D model both build from it.</summary>
public enum DinoBodyPlan
{
    /// <summary>Small, fast, long-tailed biped with clawed arms.</summary>
    Raptor,
    /// <summary>Big-headed biped predator with tiny arms.</summary>
    Theropod,
    /// <summary>Biped predator with a tall sail along the back.</summary>
    SailBack,
    /// <summary>Four-legged long-necked giant.</summary>
    Sauropod,
    /// <summary>Four-legged with a frill and horns.</summary>
    Horned,
    /// <summary>Four-legged with back plates and a spiked tail.</summary>
    Plated,
    /// <summary>Low, armoured, with a tail club.</summary>
    Armoured,
    /// <summary>Duck-billed, often with a head crest; walks on two or four legs.</summary>
    Crested,
    /// <summary>Biped with a thick domed skull.</summary>
    DomeHead,
}

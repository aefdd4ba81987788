namespace Quorvane.Game;

partial class LocalisationManager
{
    // French: one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] French =
    [
        "Qualité des pièces", // 0
        "Améliore la qualité et augmente le prix de vente", // 1
        "Vitesse des ouvriers", // 2
        "Augmente la vitesse des ouvriers", // 3
        "Vitesse de la chaîne", // 4
        "Augmente la vitesse de la chaîne de montage", // 5
        "Ouvriers actifs", // 6
        "Voitures sur la chaîne en même temps", // 7
        "Places de parking", // 8
        "Ajoute des places de parking pour vendre plus de voitures", // 9
        "Vendeurs", // 10
        "Ajoute des vendeurs pour vendre plus de voitures", // 11
        "Vitesse de vente", // 12
        "Augmente la vitesse des ventes", // 13
        "Chargement", // 14
        "Chaîne", // 15
        "Parking", // 16
        "Paramètres", // 17
        "Musique", // 18
        "Effets", // 19
        "Réservé", // 20
        "Réservé", // 21
        "Voulez-vous vraiment effacer toutes les données\u00A0?", // 22
        "Non", // 23
        "Oui", // 24
        "Améliorations premium", // 25
        "Vitesse de déplacement", // 26
        "Augmente la vitesse de marche des ouvriers", // 27
        "Multiplicateur accru", // 28
        "Ajoute un pourcentage au multiplicateur global", // 29
        "Améliorations de chaîne moins chères", // 30
        "Réduit le coût de toutes les améliorations de chaîne", // 31
        "Améliorations de parking moins chères", // 32
        "Réduit le coût de toutes les améliorations de parking", // 33
        "Récompenses de pub prolongées", // 34
        "Les récompenses des pubs durent plus longtemps", // 35
        "Meilleure négociation", // 36
        "Les vendeurs pourront négocier des prix plus élevés", // 37
        "Boutique premium", // 38
        "Expire dans", // 39
        "Supprimer les pubs", // 40
        "Supprime toutes les publicités vidéo", // 41
        "Offre gérant", // 42
        "Ajoute un gérant à votre garage pour prolonger la durée maximale hors ligne", // 43
        "Pack de démarrage", // 44
        "Contient un tas de Rudiva Deduv, d'améliorations et de bonus pour lancer votre garage", // 45
        "Revenus doublés", // 46
        "Double les revenus générés par vos chaînes et vos ventes", // 47
        "Pack de bonus", // 48
        "Contient de nombreux bonus pour gagner plus d'argent temporairement", // 49
        "Offre chaîne {0}", // 50
        "Une offre pleine de cadeaux pour fêter le déblocage de la chaîne {0}", // 51
        "Offres", // 52
        "Rudiva Deduv", // 53
        "Sauts dans le temps", // 54
        "Bonus", // 55
        "Tous les bonus durent 5 minutes", // 56
        "heure", // 57
        "heures", // 58
        "jour", // 59
        "jours", // 60
        "Top ventes", // 61
        "Meilleure affaire", // 62
        "Missions", // 63
        "Améliorer la chaîne {0} au niveau {1}", // 64
        "Améliorer la vitesse de la chaîne {0} au niveau {1}", // 65
        "Employer {0} vendeurs au parking {1}", // 66
        "Construire la deuxième chaîne", // 67
        "Construire la troisième chaîne", // 68
        "Construire la quatrième chaîne", // 69
        "Construire la cinquième chaîne", // 70
        "Construire la sixième chaîne", // 71
        "Construire la septième chaîne", // 72
        "Construire la huitième chaîne", // 73
        "Construire la neuvième chaîne", // 74
        "Voyager vers", // 75
        "Voyager", // 76
        "Springville", // 77
        "Un début modeste pour toute jeune entreprise prometteuse.", // 78
        "Rocky Hill", // 79
        "Un peu plus animé, idéal pour profiter du paysage en passant.", // 80
        "Londres", // 81
        "Parti de rien, vous voilà enfin au sommet. Pourquoi ne pas vous détendre autour d'une tasse de thé\u00A0?", // 82
        "New York", // 83
        "C'est l'heure du spectacle\u00A0! Bienvenue dans la Grosse Pomme\u00A0! Mais où est la pomme\u00A0?", // 84
        "Paris", // 85
        "Un soupçon de charme et de oh là là pour votre usine.", // 86
        "Tokyo", // 87
        "Une touche de fusion asiatique. Profitez de la vue et faites une pause pour déguster de délicieux sushis.", // 88
        "Dubaï", // 89
        "C'est le jackpot\u00A0! Ici, le luxe n'a pas de limites.", // 90
        "la Lune", // 91
        "La Terre, c'est un peu ennuyeux. Partons faire un tour dans l'espace\u00A0!", // 92
        "Mars", // 93
        "Nos ambitions nous portent encore plus loin dans l'espace...", // 94
        "la planète Z", // 95
        "Le bout du chemin, vraiment\u00A0? Votre usine s'étend désormais jusqu'aux confins de l'univers. Il est temps d'aller encore plus loin\u00A0!", // 96
        "Non débloqué", // 97
        "Pendant votre absence, votre usine a gagné...", // 98
        "Récupérer", // 99
        "Temps d'absence\u00A0:", // 100
        "et", // 101
        "minutes", // 102
        "maximum", // 103
        "Avec un gérant, votre usine reste ouverte 24 heures au total", // 104
        "Engager\nun gérant", // 105
        "Continuer", // 106
        "Chaînes", // 107
        "Achetez des chaînes pour gagner en efficacité et répartir le travail", // 108
        "Construites", // 109
        "Acheter", // 110
        "Marketing", // 111
        "Regardez une pub pour faire connaître votre garage et doubler vos profits pendant un temps limité\u00A0!", // 112
        "Faites de la publicité pour votre garage et doublez vos profits pendant un temps limité\u00A0!", // 113
        "Utiliser 1 (sur {0})", // 114
        "Châssis rouillé", // 115
        "Un châssis rongé par la rouille qui tient à peine la voiture. Il en a vu de toutes les couleurs", // 116
        "Freins usés", // 117
        "Ces freins ont connu des jours meilleurs. Ils grincent et arrêtent à peine la voiture à temps", // 118
        "Suspension basique", // 119
        "Une suspension standard au confort et à la tenue de route minimaux", // 120
        "Boîte de vitesses poussive", // 121
        "Des passages de vitesse lents et saccadés, pour une conduite loin d'être fluide", // 122
        "Pneus lisses", // 123
        "Des pneus presque sans sculptures, avec peu d'adhérence et une mauvaise tenue de route", // 124
        "Puce de course basique", // 125
        "Une puce simple qui améliore un peu les performances, sans plus", // 126
        "Moteur cliquetant", // 127
        "Un vieux moteur qui peine à fournir assez de puissance et de rendement", // 128
        "Turbo anémique", // 129
        "Un petit turbocompresseur qui ne change presque rien aux performances", // 130
        "NOS percé", // 131
        "Un système de nitro qui fuit, aux accélérations irrégulières et peu fiables", // 132
        "Châssis renforcé", // 133
        "Un châssis plus solide qui améliore la durabilité et la sécurité de la voiture", // 134
        "Freins réactifs", // 135
        "Des freins améliorés pour un freinage plus puissant et plus fiable", // 136
        "Suspension améliorée", // 137
        "Une suspension améliorée pour une conduite plus douce et une meilleure tenue de route", // 138
        "Boîte de vitesses fluide", // 139
        "Une boîte qui passe les vitesses en douceur pour une conduite plus agréable", // 140
        "Pneus toutes saisons", // 141
        "Des pneus adaptés à diverses conditions météo, avec une adhérence et des performances correctes", // 142
        "Puce de course optimisée", // 143
        "Une puce finement réglée qui améliore nettement les performances", // 144
        "Freins puissants", // 145
        "Des freins haut de gamme d'une puissance et d'une précision exceptionnelles", // 146
        "Turbo hautes performances", // 147
        "Un turbocompresseur qui améliore fortement l'accélération et les performances globales", // 148
        "NOS haute pression", // 149
        "Un système de nitro bien entretenu aux accélérations puissantes et fiables", // 150
        "Pneus premium", // 151
        "Des pneus adaptés à tous les temps et à toutes les routes, avec une adhérence et des performances parfaites", // 152
        "Châssis aérodynamique", // 153
        "Un châssis élancé et aérodynamique qui réduit la traînée et améliore la vitesse", // 154
        "Moteur impeccable", // 155
        "Un moteur exceptionnel conçu pour tous les pilotes, avec une puissance et des performances parfaites", // 156
        "Ajouter un ouvrier à la chaîne {0}", // 157
        "Garage fermé\u00A0! Revenez dans votre garage pour récupérer vos revenus", // 158
        "Votre garage a besoin de vous\u00A0! Revenez récupérer vos revenus et faire quelques améliorations", // 159
        "Publicité", // 160
        "Bonus actifs", // 161
        "Bonus actuel\u00A0:", // 162
        "Bonus", // 163
        "Multiplicateur marketing", // 164
        "Ajouter {0} ouvriers actifs à la chaîne {1}", // 165
        "Améliorer la vitesse des ouvriers de la chaîne {0} au niveau {1}", // 166
        "Ajouter {0} places au parking {1}", // 167
        "Améliorer la vitesse de vente du parking {0} au niveau {1}", // 168
        "Ajouter un vendeur au parking {0}", // 169
        "Ajouter un ouvrier actif à la chaîne {0}", // 170
        "Ajouter une place au parking {0}", // 171
        "Effacer la progression", // 172
        "Effacer", // 173
        "Activer tous les ouvriers de la chaîne {0}", // 174
        "Employer le maximum de vendeurs au parking {0}", // 175
        "Débloquer toutes les places du parking {0}", // 176
        "Réservé", // 177
        "Réservé", // 178
        "Gain", // 179
        "Temps de vente", // 180
        "Améliorer", // 181
        "Bonus", // 182
        "de saut dans le temps", // 183
        "Supprime toutes les pubs", // 184
        "Gérant\u00A0: temps hors ligne porté à 24 heures", // 185
        "Double tous les revenus", // 186
        "Pour que ce jeu reste gratuit, nous devons pouvoir afficher des publicités. Veuillez modifier vos paramètres de consentement pour que le jeu continue de fonctionner.", // 187
        "Compris", // 188
        "Bonus ultime", // 189
        "Injection d'argent", // 190
        "Chaîne plus rapide", // 191
        "Travail instantané", // 192
        "Ventes instantanées", // 193
        "Regardez une pub pour recevoir...", // 194
        "Nous espérons que vous aimez notre jeu\u00A0!", // 195
        "Pourriez-vous nous laisser un avis 5 étoiles\u00A0?", // 196
        "Bien sûr\u00A0!", // 197
        "Gagner {0} au total", // 198
    ];
}

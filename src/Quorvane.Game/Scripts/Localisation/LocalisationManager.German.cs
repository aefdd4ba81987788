namespace Quorvane.Game;

partial class LocalisationManager
{
    // German: one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] German =
    [
        "Teilequalität", // 0
        "Verbessert die Qualität und erhöht den Verkaufspreis", // 1
        "Arbeitstempo", // 2
        "Erhöht das Tempo der Arbeiter", // 3
        "Bandtempo", // 4
        "Erhöht das Tempo des Förderbands", // 5
        "Aktive Arbeiter", // 6
        "Autos gleichzeitig auf dem Förderband", // 7
        "Stellplätze", // 8
        "Fügt Stellplätze hinzu, um mehr Autos zu verkaufen", // 9
        "Verkäufer", // 10
        "Fügt Verkäufer hinzu, um mehr Autos zu verkaufen", // 11
        "Verkaufstempo", // 12
        "Erhöht das Verkaufstempo", // 13
        "Wird geladen", // 14
        "Förderband", // 15
        "Parkplatz", // 16
        "Einstellungen", // 17
        "Musik", // 18
        "Effekte", // 19
        "Reserviert", // 20
        "Reserviert", // 21
        "Möchtest du wirklich alle Daten löschen?", // 22
        "Nein", // 23
        "Ja", // 24
        "Premium-Verbesserungen", // 25
        "Bewegungstempo", // 26
        "Erhöht das Gehtempo der Arbeiter", // 27
        "Erhöhter Multiplikator", // 28
        "Erhöht den Gesamtmultiplikator um einen Prozentsatz", // 29
        "Günstigere Förderband-Verbesserungen", // 30
        "Senkt die Kosten aller Förderband-Verbesserungen", // 31
        "Günstigere Parkplatz-Verbesserungen", // 32
        "Senkt die Kosten aller Parkplatz-Verbesserungen", // 33
        "Längere Werbebelohnung", // 34
        "Werbebelohnungen halten länger", // 35
        "Verhandlungsgeschick", // 36
        "Verkäufer können höhere Preise aushandeln", // 37
        "Premium-Shop", // 38
        "Endet in", // 39
        "Werbung entfernen", // 40
        "Entfernt alle Werbevideos", // 41
        "Manager-Angebot", // 42
        "Fügt deiner Werkstatt einen Manager hinzu und verlängert die maximale Offline-Zeit", // 43
        "Starterpaket", // 44
        "Enthält jede Menge Rudiva Deduv, Verbesserungen und Booster für einen Blitzstart deiner Werkstatt", // 45
        "Doppelte Einnahmen", // 46
        "Verdoppelt die Einnahmen deiner Förderbänder und Verkäufe", // 47
        "Booster-Paket", // 48
        "Enthält viele Booster, mit denen du vorübergehend mehr Geld verdienst", // 49
        "Angebot: Förderband {0}", // 50
        "Ein Angebot voller Extras für dein neues Förderband {0}", // 51
        "Angebote", // 52
        "Rudiva Deduv", // 53
        "Zeitsprünge", // 54
        "Booster", // 55
        "Alle Booster halten 5 Minuten", // 56
        "Stunde", // 57
        "Stunden", // 58
        "Tag", // 59
        "Tage", // 60
        "Am beliebtesten", // 61
        "Bester Preis", // 62
        "Missionen", // 63
        "Verbessere Förderband {0} auf Stufe {1}", // 64
        "Verbessere das Bandtempo von Förderband {0} auf Stufe {1}", // 65
        "Beschäftige {0} Verkäufer auf Parkplatz {1}", // 66
        "Baue das zweite Förderband", // 67
        "Baue das dritte Förderband", // 68
        "Baue das vierte Förderband", // 69
        "Baue das fünfte Förderband", // 70
        "Baue das sechste Förderband", // 71
        "Baue das siebte Förderband", // 72
        "Baue das achte Förderband", // 73
        "Baue das neunte Förderband", // 74
        "Reiseziel:", // 75
        "Reisen", // 76
        "Springville", // 77
        "Ein bescheidener Anfang für jedes aufstrebende junge Unternehmen.", // 78
        "Rocky Hill", // 79
        "Etwas lebhafter, ein toller Ort für einen Zwischenstopp mit schöner Aussicht.", // 80
        "London", // 81
        "Vom Tellerwäscher zum Millionär: Du hast es endlich ganz nach oben geschafft. Zeit für eine Pause bei einer Tasse Tee.", // 82
        "New York", // 83
        "Showtime! Willkommen im Big Apple! Aber wo ist der Apfel?", // 84
        "Paris", // 85
        "Ein Hauch von Charme und Oh là là für deine Fabrik.", // 86
        "Tokio", // 87
        "Ein Hauch Asia-Fusion. Genieß die Aussicht und gönn dir leckeres Sushi.", // 88
        "Dubai", // 89
        "Jackpot! Der Luxus hier kennt keine Grenzen.", // 90
        "der Mond", // 91
        "Die Erde ist irgendwie langweilig. Auf ins All!", // 92
        "Mars", // 93
        "Unsere Ambitionen führen uns noch weiter ins All...", // 94
        "Planet Z", // 95
        "Endstation – oder etwa nicht? Deine Fabrik reicht jetzt bis in die entlegensten Winkel des Universums. Zeit, noch weiter zu gehen!", // 96
        "Nicht freigeschaltet", // 97
        "Während du weg warst, verdiente deine Fabrik...", // 98
        "Abholen", // 99
        "Abwesenheit:", // 100
        "und", // 101
        "Minuten", // 102
        "maximal", // 103
        "Mit einem Manager bleibt deine Fabrik insgesamt 24 Stunden geöffnet", // 104
        "Manager\neinstellen", // 105
        "Weiter", // 106
        "Förderbänder", // 107
        "Kaufe Förderbänder, um die Effizienz zu steigern und die Arbeit zu verteilen", // 108
        "Gebaut", // 109
        "Kaufen", // 110
        "Marketing", // 111
        "Sieh dir ein Werbevideo an, um deine Werkstatt bekannt zu machen, und verdopple für kurze Zeit deine Gewinne!", // 112
        "Wirb für deine Werkstatt und verdopple für kurze Zeit deine Gewinne!", // 113
        "1 nutzen (von {0})", // 114
        "Rostiges Chassis", // 115
        "Ein stark verrosteter Rahmen, der das Auto kaum noch zusammenhält. Hat wohl schon einiges mitgemacht", // 116
        "Abgenutzte Bremsen", // 117
        "Diese Bremsen haben schon bessere Tage gesehen. Sie quietschen und halten das Auto kaum rechtzeitig an", // 118
        "Einfaches Fahrwerk", // 119
        "Ein Standardfahrwerk mit minimalem Komfort und Handling", // 120
        "Träges Getriebe", // 121
        "Langsame, hakelige Gangwechsel sorgen für eine alles andere als sanfte Fahrt", // 122
        "Abgefahrene Reifen", // 123
        "Reifen mit kaum noch Profil, die wenig Grip und schlechtes Handling bieten", // 124
        "Einfacher Rennchip", // 125
        "Ein simpler Chip mit leichtem Leistungsplus, aber nichts Besonderes", // 126
        "Klappriger Motor", // 127
        "Ein alter Motor, der kaum genug Leistung und Effizienz liefert", // 128
        "Schwacher Turbo", // 129
        "Ein kleiner Turbolader, der bei der Leistung kaum einen Unterschied macht", // 130
        "Undichtes NOS", // 131
        "Ein undichtes Lachgassystem mit unregelmäßigem und unzuverlässigem Schub", // 132
        "Verstärktes Chassis", // 133
        "Ein stabilerer Rahmen, der Haltbarkeit und Sicherheit des Autos verbessert", // 134
        "Reaktionsschnelle Bremsen", // 135
        "Verbesserte Bremsen mit mehr Bremskraft und Zuverlässigkeit", // 136
        "Verbessertes Fahrwerk", // 137
        "Ein verbessertes Fahrwerk für eine ruhigere Fahrt und besseres Handling", // 138
        "Geschmeidiges Getriebe", // 139
        "Ein Getriebe, das nahtlos schaltet, für ein angenehmeres Fahrerlebnis", // 140
        "Ganzjahresreifen", // 141
        "Reifen für verschiedene Wetterbedingungen mit ordentlichem Grip und solider Leistung", // 142
        "Optimierter Rennchip", // 143
        "Ein fein abgestimmter Chip mit spürbarem Leistungsplus", // 144
        "Starke Bremsen", // 145
        "Premium-Bremsen mit außergewöhnlicher Bremskraft und Präzision", // 146
        "Hochleistungsturbo", // 147
        "Ein Turbolader, der Beschleunigung und Gesamtleistung deutlich steigert", // 148
        "Hochdruck-NOS", // 149
        "Ein gut gewartetes Lachgassystem mit kraftvollem und zuverlässigem Schub", // 150
        "Premium-Reifen", // 151
        "Reifen für jedes Wetter und jede Straße mit perfektem Grip und perfekter Leistung", // 152
        "Windschnittiges Chassis", // 153
        "Ein schlanker, aerodynamischer Rahmen, der den Luftwiderstand senkt und das Tempo erhöht", // 154
        "Makelloser Motor", // 155
        "Ein außergewöhnlicher Motor mit perfekter Kraft und Leistung – für jeden Rennfahrer", // 156
        "Füge Förderband {0} einen Arbeiter hinzu", // 157
        "Werkstatt geschlossen! Komm zurück in deine Werkstatt und hol dir deine Einnahmen ab", // 158
        "Deine Werkstatt braucht dich! Komm zurück, hol deine Einnahmen ab und mach ein paar Verbesserungen", // 159
        "Werbung", // 160
        "Aktive Booster", // 161
        "Aktueller Booster:", // 162
        "Booster", // 163
        "Marketing-Multiplikator", // 164
        "Füge {0} weitere aktive Arbeiter zu Förderband {1} hinzu", // 165
        "Verbessere das Arbeitstempo von Förderband {0} auf Stufe {1}", // 166
        "Füge {0} Stellplätze zu Parkplatz {1} hinzu", // 167
        "Verbessere das Verkaufstempo von Parkplatz {0} auf Stufe {1}", // 168
        "Füge Parkplatz {0} einen Verkäufer hinzu", // 169
        "Füge Förderband {0} einen aktiven Arbeiter hinzu", // 170
        "Füge Parkplatz {0} einen Stellplatz hinzu", // 171
        "Fortschritt löschen", // 172
        "Löschen", // 173
        "Aktiviere alle Arbeiter auf Förderband {0}", // 174
        "Beschäftige alle Verkäufer auf Parkplatz {0}", // 175
        "Schalte alle Stellplätze auf Parkplatz {0} frei", // 176
        "Reserviert", // 177
        "Reserviert", // 178
        "Erlös", // 179
        "Verkaufszeit", // 180
        "Verbessern", // 181
        "Booster", // 182
        "Zeitsprung", // 183
        "Entfernt jegliche Werbung", // 184
        "Manager: Offline-Zeit auf 24 Stunden erhöht", // 185
        "Verdoppelt alle Einnahmen", // 186
        "Damit dieses Spiel kostenlos bleibt, müssen wir Werbung anzeigen können. Bitte passe deine Einwilligungseinstellungen an, damit das Spiel funktioniert.", // 187
        "Verstanden", // 188
        "Ultimativer Booster", // 189
        "Geldspritze", // 190
        "Schnelleres Förderband", // 191
        "Sofort-Fertigung", // 192
        "Sofort-Verkauf", // 193
        "Sieh dir ein Werbevideo an und erhalte...", // 194
        "Wir hoffen, dir gefällt unser Spiel!", // 195
        "Würdest du uns eine 5-Sterne-Bewertung geben?", // 196
        "Na klar!", // 197
        "Verdiene insgesamt {0}", // 198
    ];
}

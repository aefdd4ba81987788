namespace Quorvane.Game;

partial class LocalisationManager
{
    // Italian: one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] Italian =
    [
        "Qualità dei pezzi", // 0
        "Migliora la qualità e aumenta il prezzo di vendita", // 1
        "Velocità degli operai", // 2
        "Aumenta la velocità degli operai", // 3
        "Velocità del nastro", // 4
        "Aumenta la velocità del nastro trasportatore", // 5
        "Operai attivi", // 6
        "Auto sul nastro contemporaneamente", // 7
        "Posti auto", // 8
        "Aggiunge posti auto per vendere più auto", // 9
        "Venditori", // 10
        "Aggiunge altri venditori per vendere le auto", // 11
        "Velocità di vendita", // 12
        "Aumenta la velocità delle vendite", // 13
        "Caricamento", // 14
        "Nastro", // 15
        "Parcheggio", // 16
        "Impostazioni", // 17
        "Musica", // 18
        "Effetti", // 19
        "Riservato", // 20
        "Riservato", // 21
        "Vuoi davvero cancellare tutti i dati?", // 22
        "No", // 23
        "Sì", // 24
        "Miglioramenti premium", // 25
        "Velocità di movimento", // 26
        "Gli operai camminano più velocemente", // 27
        "Moltiplicatore aumentato", // 28
        "Aggiunge una percentuale al moltiplicatore totale", // 29
        "Miglioramenti del nastro più economici", // 30
        "Riduce il costo di tutti i miglioramenti del nastro", // 31
        "Miglioramenti del parcheggio più economici", // 32
        "Riduce il costo di tutti i miglioramenti del parcheggio", // 33
        "Ricompense più durature", // 34
        "Le ricompense delle pubblicità durano di più", // 35
        "Trattativa migliore", // 36
        "I venditori riusciranno a strappare prezzi più alti", // 37
        "Negozio premium", // 38
        "Scade tra", // 39
        "Rimuovi pubblicità", // 40
        "Rimuove tutte le pubblicità video", // 41
        "Offerta manager", // 42
        "Aggiunge un manager alla tua officina, aumentando il tempo massimo offline", // 43
        "Pacchetto iniziale", // 44
        "Include un sacco di Rudiva Deduv, miglioramenti e bonus per dare il via alla tua officina", // 45
        "Guadagni doppi", // 46
        "Raddoppia i guadagni generati dai tuoi nastri e dalle vendite", // 47
        "Pacchetto bonus", // 48
        "Include tanti bonus per guadagnare temporaneamente più soldi", // 49
        "Offerta nastro {0}", // 50
        "Un'offerta piena di regali ora che hai sbloccato il nastro {0}", // 51
        "Offerte", // 52
        "Rudiva Deduv", // 53
        "Salti temporali", // 54
        "Bonus", // 55
        "Tutti i bonus durano 5 minuti", // 56
        "ora", // 57
        "ore", // 58
        "giorno", // 59
        "giorni", // 60
        "Più popolare", // 61
        "Miglior prezzo", // 62
        "Missioni", // 63
        "Migliora il nastro {0} al livello {1}", // 64
        "Migliora la velocità del nastro {0} al livello {1}", // 65
        "Assumi {0} venditori nel parcheggio {1}", // 66
        "Costruisci il secondo nastro", // 67
        "Costruisci il terzo nastro", // 68
        "Costruisci il quarto nastro", // 69
        "Costruisci il quinto nastro", // 70
        "Costruisci il sesto nastro", // 71
        "Costruisci il settimo nastro", // 72
        "Costruisci l'ottavo nastro", // 73
        "Costruisci il nono nastro", // 74
        "Viaggia verso", // 75
        "Viaggio", // 76
        "Springville", // 77
        "Un inizio modesto per ogni nuova attività promettente.", // 78
        "Rocky Hill", // 79
        "Un po' più vivace, un ottimo posto di passaggio per godersi il panorama.", // 80
        "Londra", // 81
        "Dalle stalle alle stelle: finalmente sei arrivato in cima. Perché non fermarti a rilassarti con una tazza di tè?", // 82
        "New York", // 83
        "Si va in scena! Benvenuto nella Grande Mela! Ma dov'è la mela?", // 84
        "Parigi", // 85
        "Un pizzico di fascino e di oh là là per la tua fabbrica.", // 86
        "Tokyo", // 87
        "Un tocco di fusion asiatica. Goditi il panorama e fermati per un sushi delizioso.", // 88
        "Dubai", // 89
        "Abbiamo vinto il jackpot! Qui il lusso non ha limiti.", // 90
        "la Luna", // 91
        "La Terra è un po' noiosa. Facciamo un viaggio nello spazio!", // 92
        "Marte", // 93
        "Le nostre ambizioni si spingono ancora più lontano nello spazio...", // 94
        "il pianeta Z", // 95
        "La fine della strada... o forse no? La tua fabbrica ora arriva fino agli angoli più remoti dell'universo. È ora di spingersi ancora più in là!", // 96
        "Non sbloccato", // 97
        "Mentre eri via, la tua fabbrica ha guadagnato...", // 98
        "Riscuoti", // 99
        "Tempo di assenza:", // 100
        "e", // 101
        "minuti", // 102
        "max", // 103
        "Con un manager la tua fabbrica resta aperta per 24 ore in totale", // 104
        "Assumi un\nmanager", // 105
        "Continua", // 106
        "Nastri", // 107
        "Acquista nastri per massimizzare l'efficienza e distribuire il lavoro", // 108
        "Costruiti", // 109
        "Acquista", // 110
        "Marketing", // 111
        "Guarda una pubblicità per promuovere la tua officina e raddoppiare i profitti per un periodo limitato!", // 112
        "Promuovi la tua officina e raddoppia i profitti per un periodo limitato!", // 113
        "Usane 1 (ne hai {0})", // 114
        "Telaio arrugginito", // 115
        "Un telaio gravemente corroso che tiene a malapena insieme l'auto. Sembra averne passate tante", // 116
        "Freni consumati", // 117
        "Questi freni hanno visto giorni migliori. Stridono e fermano l'auto appena in tempo", // 118
        "Sospensioni di base", // 119
        "Un sistema di sospensioni standard con comfort e tenuta di strada minimi", // 120
        "Cambio lento", // 121
        "Cambi di marcia lenti e bruschi, per una guida tutt'altro che fluida", // 122
        "Gomme lisce", // 123
        "Gomme quasi senza battistrada, con poca aderenza e scarsa tenuta di strada", // 124
        "Chip da corsa di base", // 125
        "Un chip semplice che dà una leggera spinta alle prestazioni, niente di speciale", // 126
        "Motore sgangherato", // 127
        "Un vecchio motore che fatica a fornire potenza ed efficienza adeguate", // 128
        "Turbo fiacco", // 129
        "Un piccolo turbocompressore che cambia poco o nulla nelle prestazioni", // 130
        "NOS che perde", // 131
        "Un impianto nitro con perdite, dalle spinte irregolari e inaffidabili", // 132
        "Telaio rinforzato", // 133
        "Un telaio più robusto che migliora la durata e la sicurezza dell'auto", // 134
        "Freni reattivi", // 135
        "Freni migliorati con più potenza frenante e affidabilità", // 136
        "Sospensioni migliorate", // 137
        "Sospensioni migliorate per una guida più morbida e una tenuta di strada migliore", // 138
        "Cambio fluido", // 139
        "Un cambio che innesta le marce senza scatti per una guida più piacevole", // 140
        "Gomme quattro stagioni", // 141
        "Gomme adatte a varie condizioni meteo, con aderenza e prestazioni discrete", // 142
        "Chip da corsa ottimizzato", // 143
        "Un chip messo a punto con cura che migliora sensibilmente le prestazioni", // 144
        "Freni potenti", // 145
        "Freni premium con potenza frenante e precisione eccezionali", // 146
        "Turbo ad alte prestazioni", // 147
        "Un turbocompressore che migliora molto l'accelerazione e le prestazioni generali", // 148
        "NOS ad alta pressione", // 149
        "Un impianto nitro ben curato dalle spinte potenti e affidabili", // 150
        "Gomme premium", // 151
        "Gomme adatte a ogni clima e a ogni strada, con aderenza e prestazioni perfette", // 152
        "Telaio aerodinamico", // 153
        "Un telaio elegante e aerodinamico che riduce la resistenza e aumenta la velocità", // 154
        "Motore impeccabile", // 155
        "Un motore eccezionale pensato per ogni pilota, con potenza e prestazioni perfette", // 156
        "Aggiungi un operaio al nastro {0}", // 157
        "Officina chiusa! Torna nella tua officina a riscuotere i guadagni", // 158
        "La tua officina ha bisogno di te! Torna a riscuotere i guadagni e a fare qualche miglioramento", // 159
        "Pubblicità", // 160
        "Bonus attivi", // 161
        "Bonus attuale:", // 162
        "Bonus", // 163
        "Moltiplicatore marketing", // 164
        "Aggiungi {0} operai attivi al nastro {1}", // 165
        "Migliora la velocità degli operai del nastro {0} al livello {1}", // 166
        "Aggiungi {0} posti auto al parcheggio {1}", // 167
        "Migliora la velocità di vendita del parcheggio {0} al livello {1}", // 168
        "Aggiungi un venditore al parcheggio {0}", // 169
        "Aggiungi un operaio attivo al nastro {0}", // 170
        "Aggiungi un posto auto al parcheggio {0}", // 171
        "Cancella progressi", // 172
        "Cancella", // 173
        "Attiva tutti gli operai del nastro {0}", // 174
        "Assumi tutti i venditori del parcheggio {0}", // 175
        "Sblocca tutti i posti auto del parcheggio {0}", // 176
        "Riservato", // 177
        "Riservato", // 178
        "Guadagno", // 179
        "Tempo di vendita", // 180
        "Migliora", // 181
        "Bonus", // 182
        "di salto temporale", // 183
        "Rimuove tutte le pubblicità", // 184
        "Manager: tempo offline fino a 24 ore", // 185
        "Raddoppia tutti i guadagni", // 186
        "Per mantenere il gioco gratuito, dobbiamo poter mostrare pubblicità. Modifica le impostazioni del consenso per continuare a usare il gioco.", // 187
        "Ho capito", // 188
        "Bonus supremo", // 189
        "Iniezione di denaro", // 190
        "Nastro più veloce", // 191
        "Lavoro istantaneo", // 192
        "Vendite istantanee", // 193
        "Guarda una pubblicità per ricevere...", // 194
        "Speriamo che il nostro gioco ti piaccia!", // 195
        "Ci lasceresti una recensione a 5 stelle?", // 196
        "Certo!", // 197
        "Guadagna {0} in totale", // 198
    ];
}

// Gathers the third-party files that the game ships into artifacts/packaged.
import { cpSync, readFileSync, rmSync } from 'node:fs';

const OUTPUT = 'artifacts/packaged';

const FONTS = {
  nunito: ['600SemiBold', '600SemiBold_Italic', '800ExtraBold', '800ExtraBold_Italic'].map(
    (style) => `${style}/Nunito_${style}.ttf`),
  'noto-sans': ['400Regular', '700Bold'].map((style) => `${style}/NotoSans_${style}.ttf`),
  'noto-sans-math': ['400Regular/NotoSansMath_400Regular.ttf'],
};

function copyFonts() {
  for (const [family, files] of Object.entries(FONTS)) {
    for (const file of files) {
      cpSync(`node_modules/@expo-google-fonts/${family}/${file}`, `${OUTPUT}/fonts/${file.split('/')[1]}`);
    }
  }
}

// Icons.cs is the one list of the icons in use.
function copyIcons() {
  const source = readFileSync('authoring/kit/Icons.cs', 'utf8');
  for (const [, weight, name] of source.matchAll(/\b(Fill|Bold)\("([a-z0-9-]+)"\)/g)) {
    const file = `${name}-${weight.toLowerCase()}.svg`;
    cpSync(`node_modules/@phosphor-icons/core/assets/${weight.toLowerCase()}/${file}`, `${OUTPUT}/icons/${file}`);
  }
}

rmSync(OUTPUT, { recursive: true, force: true });
copyFonts();
copyIcons();
